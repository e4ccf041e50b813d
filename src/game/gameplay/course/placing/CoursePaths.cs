namespace Ostrevan;

/// <summary>The paths of a course.</summary>
internal static class CoursePaths
{
    /// <summary>The most units between two waypoints.</summary>
    public const float Spacing = 8f;

    /// <summary>Units that a tube's track sticks out of either mouth, for the crowd to be on it in time.</summary>
    private const float TrackMargin = 24f;

    /// <summary>The main path, and one along the axis of each tube.</summary>
    public static IEnumerable<DataEntry> Describe(CourseLine line, DataNode source)
    {
        var main = line.Sample(0f, line.Length, Spacing).Select(station => new Waypoint(station.Position));
        yield return source.Named("Path", source.DeriveMap().WithPath(main));

        foreach (var (index, tube) in line.Tubes.Index())
        {
            var (entry, exit) = (tube[0].Stations[0], tube[^1].Stations[^1]);
            Waypoint[] axis =
            [
                OnAxis(entry, -TrackMargin),
                .. line.Sample(entry.Distance, exit.Distance, Spacing).SkipLast(1)
                    .Select(station => OnAxis(station, 0f)),
                OnAxis(exit, 0f),
                OnAxis(exit, TrackMargin),
            ];
            yield return source.Named(tube[0].Track ?? $"Track{index + 1}", source.DeriveMap().WithPath(axis));
        }
    }

    public static DataMap WithPath(this DataMap entity, IEnumerable<Waypoint> points, bool looped = false) =>
        entity.WithComponent(
            nameof(SmoothPath), ("_waypoints", new DataObject(entity.Source, points.ToArray())), ("_looped", looped));

    private static Waypoint OnAxis(Station station, float ahead) =>
        new(station.Axis + station.Forward * ahead, station.Twist);
}
