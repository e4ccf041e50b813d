namespace Ostrevan.Engine;

/// <summary>
/// A smooth curve through waypoints, which moves with its entity. Distances are measured before the entity's scale.
/// A place outside the path wraps around a loop, and is clamped otherwise.
/// </summary>
public sealed class SmoothPath : Component
{
    [Serialized] private Waypoint[] _waypoints = [];

    /// <summary>Whether the last waypoint leads back to the first.</summary>
    [Serialized] private bool _looped;

    private Spline? _spline;

    public ReadOnlySpan<Waypoint> Waypoints => _waypoints;

    public bool IsLooped => _looped;

    public float Length => Spline.Length;

    private Spline Spline => _spline ??= new Spline(_waypoints, _looped);

    public void SetWaypoints(Waypoint[] waypoints, bool looped = false) =>
        (_waypoints, _looped, _spline) = (waypoints, looped, null);

    /// <summary>The last place on the path; the first is always 0.</summary>
    public float End(PathUnit unit) => unit switch
    {
        PathUnit.Distance => Length,
        PathUnit.Normalized => 1f,
        _ => Spline.End,
    };

    public float Standardize(float place, PathUnit unit) => Spline.Standardize(place, End(unit));

    public float Convert(float place, PathUnit from, PathUnit to)
    {
        place = Standardize(place, from);
        if (from == to)
            return place;

        float distance = from switch
        {
            PathUnit.Distance => place,
            PathUnit.Normalized => place * Length,
            _ => Spline.ToDistance(place),
        };
        return to switch
        {
            PathUnit.Distance => distance,
            PathUnit.Normalized => Length > 0f ? distance / Length : 0f,
            _ => Spline.FromDistance(distance),
        };
    }

    public Vector3 PositionAt(float place, PathUnit unit = PathUnit.Waypoint) =>
        Transform.TransformPoint(Spline.Position(Convert(place, unit, PathUnit.Waypoint)));

    /// <summary>The direction of travel, about as long as the segment there.</summary>
    public Vector3 TangentAt(float place, PathUnit unit = PathUnit.Waypoint) =>
        Transform.TransformDirection(Spline.Tangent(Convert(place, unit, PathUnit.Waypoint)));

    /// <summary>Looks along the path, with the entity's up turned by the waypoints' roll.</summary>
    public Quaternion OrientationAt(float place, PathUnit unit = PathUnit.Waypoint)
    {
        place = Convert(place, unit, PathUnit.Waypoint);
        return Transform.Rotation * Quaternion.Look(Spline.Tangent(place))
            * Quaternion.AngleAxis(Spline.Roll(place), Vector3.Forward);
    }

    /// <summary>The place closest to a world point, in waypoint units. It is exact, however few the samples.</summary>
    /// <param name="searchRadius">Segments to search on either side of the start segment; negative for all.</param>
    /// <param name="samplesPerSegment">More only help to choose between the bends of a long, winding segment.</param>
    public float FindClosest(Vector3 point, int startSegment = 0, int searchRadius = -1, int samplesPerSegment = 1)
    {
        (int first, int last) = (0, Spline.End - 1);
        if (searchRadius >= 0 && _looped)
            (first, last) = (startSegment - searchRadius, startSegment + searchRadius);
        else if (searchRadius >= 0)
            (first, last) =
                (Scalar.Clamp(startSegment - searchRadius, 0, last), Math.Min(startSegment + searchRadius, last));

        return Spline.Closest(Transform.InverseTransformPoint(point), first, last - first + 1, samplesPerSegment);
    }

    /// <summary>The distance along the path to its closest place to a world point.</summary>
    public float DistanceOf(Vector3 point) => Convert(FindClosest(point), PathUnit.Waypoint, PathUnit.Distance);
}
