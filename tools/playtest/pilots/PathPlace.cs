namespace Ostrevan.Playtest;

/// <summary>A point as a route sees it: units along the main path, and to the right of it.</summary>
internal readonly record struct PathPlace(float Distance, float Offset, Quaternion Orientation)
{
    public static PathPlace Of(Vector3 point, SmoothPath path)
    {
        float distance = path.DistanceOf(point);
        var orientation = path.OrientationAt(distance, PathUnit.Distance);
        float offset = Vector3.Dot(point - path.PositionAt(distance, PathUnit.Distance), orientation * Vector3.Right);
        return new PathPlace(distance, offset, orientation);
    }

    /// <summary>Degrees to the right of the path's direction.</summary>
    public float HeadingOf(Vector3 direction)
    {
        var local = Quaternion.Inverse(Orientation) * direction;
        return MathF.Atan2(local.X, local.Z) * Scalar.RadiansToDegrees;
    }

    public override string ToString() => $"[{Distance:0}, {Offset:0.#}]";
}
