namespace Ostrevan.Engine;

/// <summary>Carries the camera along a path, looking the way the path runs.</summary>
public sealed class PathStage : CameraStage
{
    public SmoothPath? Path;

    public PathUnit Unit = PathUnit.Distance;

    /// <summary>Where on the path the camera is; while it tracks its follow target, how far ahead of that.</summary>
    public float Place;

    /// <summary>Whether it goes by the follow target's closest place on the path.</summary>
    public bool TracksTarget = true;

    /// <summary>From the path, in the path's orientation.</summary>
    public Vector3 Offset;

    /// <summary>Seconds to catch up sideways, upward and along the path.</summary>
    [Unit("seconds")]
    public Vector3 Damping;

    private SmoothPath? _lastPath;
    private Vector3 _position;

    internal override StageKind Kind => StageKind.Body;

    internal override void Apply(ref Shot shot, in StageStep step)
    {
        if (!Path.Exists())
            return;

        float place = Place;
        if (TracksTarget && step.Camera.Follow.OrNull() is { } target)
            place += PlaceOf(target.Position, Path);

        var frame = Path.OrientationAt(place, Unit);
        float overrun = Extends(Path) ? place - Path.Standardize(place, Unit) : 0f;
        var wanted = Path.PositionAt(place, Unit) + frame * (Offset + Vector3.Forward * overrun);
        _position = Path == _lastPath ? step.Approach(_position, wanted, frame, Damping) : wanted;
        _lastPath = Path;
        (shot.Position, shot.Rotation) = (_position, frame);
    }

    /// <summary>An open path goes straight on beyond its ends, so the camera keeps pace into and out of it.</summary>
    private bool Extends(SmoothPath path) => TracksTarget && Unit == PathUnit.Distance && !path.IsLooped;

    private float PlaceOf(Vector3 point, SmoothPath path)
    {
        float closest = path.FindClosest(point);
        float beyond = Vector3.Dot(point - path.PositionAt(closest), path.TangentAt(closest).Normalized);
        return path.Convert(closest, PathUnit.Waypoint, Unit) + (Extends(path) ? beyond : 0f);
    }
}
