namespace Ostrevan.Playtest;

/// <summary>A point as a route sees it: units along the main path, and to its right or round a tube's wall.</summary>
internal readonly record struct PathPlace(float Distance, float Offset, Quaternion Orientation)
{
    private const float WidestTube = 20f;

    private static (SmoothPath? Path, SmoothPath[] Tubes) _level;

    /// <summary>The axes of the playing level's tubes, but not of an endless course's inactive originals.</summary>
    private static SmoothPath[] Tubes
    {
        get
        {
            if (_level.Path != MainPath)
            {
                var modes = Scenes.FindAll<RunnerMoveModeSetter>(includeInactive: true)
                    .Select(setter => setter.MoveModeContext)
                    .Where(context => context.Mode == RunnerMoveMode.Tube)
                    .Where(context => context.Track!.Entity.ActiveInHierarchy);
                _level = (MainPath, [.. modes.Select(context => context.Track!)]);
            }

            return _level.Tubes;
        }
    }

    private static SmoothPath MainPath => Game.Instance!.Crowd.MainPath!;

    public static PathPlace Of(Vector3 point)
    {
        float place = MainPath.FindClosest(point);
        float distance = MainPath.Convert(place, PathUnit.Waypoint, PathUnit.Distance);
        var foot = MainPath.PositionAt(place);
        foreach (var tube in Tubes)
        {
            // The main path runs along a tube's floor, a radius from its axis.
            float along = tube.FindClosest(foot);
            var (axis, frame) = (tube.PositionAt(along), tube.OrientationAt(along));
            float radius = Vector3.Distance(axis, foot);
            if (along <= 0f || along >= tube.End(PathUnit.Waypoint) || radius > WidestTube)
                continue;

            var local = Quaternion.Inverse(frame) * (point - axis);
            float angle = MathF.Atan2(local.X, -local.Y);
            var onWall = frame * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            return new PathPlace(distance, angle * radius, onWall);
        }

        var orientation = MainPath.OrientationAt(place);
        return new PathPlace(distance, Vector3.Dot(point - foot, orientation * Vector3.Right), orientation);
    }

    /// <summary>Degrees to the right of the path's direction.</summary>
    public float HeadingOf(Vector3 direction)
    {
        var local = Quaternion.Inverse(Orientation) * direction;
        return MathF.Atan2(local.X, local.Z) * Scalar.RadiansToDegrees;
    }

    public override string ToString() => $"[{Distance:0}, {MathF.Round(Offset, 1) + 0f}]";
}
