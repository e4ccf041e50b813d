namespace Ostrevan.Playtest;

/// <summary>Where to run and when to act, by distance along a level's main path. See docs/playtest.md.</summary>
[Serializable]
internal sealed class Route
{
    /// <summary>Pairs of a distance and the units right of the path to be at there.</summary>
    public Vector2[] Line = [];

    /// <summary>
    /// The middle of each thing to get over with a held jump, with a tapped one, or under with a roll.
    /// </summary>
    public float[] Jump = [], Hop = [], Roll = [];

    /// <summary>Where to drop out of a jump.</summary>
    public float[] Drop = [];

    /// <summary>
    /// The way to the level's secret, which replaces this route from its line's first point to its last.
    /// </summary>
    public List<Route> Secret = [];

    private static readonly Dictionary<(int Level, string Piece), Route> Pieces = [];

    /// <summary>The routes are read from the source tree, so that changing one needs no build.</summary>
    public static string Folder => Path.Combine(ContentFiles.FindDefaultFolder(), "..", "tools", "playtest", "routes");

    /// <summary>A level without a file is run down the middle.</summary>
    public static Route Of(int level)
    {
        string path = Path.Combine(Folder, $"{level:00}.yaml");
        return File.Exists(path) ? Parse(File.ReadAllText(path), path) : new Route();
    }

    /// <summary>
    /// The route of an endless level's piece that holds the path, by the piece's name: routes/NN/NAME.yaml beside the
    /// level's own. A piece without one is run down the middle.
    /// </summary>
    public static Route OfPiece(int level, SmoothPath path)
    {
        string name = path.Transform.Parent?.Entity.Name ?? "";
        if (!Pieces.TryGetValue((level, name), out var route))
        {
            string file = Path.Combine(Folder, $"{level:00}", $"{name}.yaml");
            Pieces[(level, name)] = route = File.Exists(file) ? Parse(File.ReadAllText(file), file) : new Route();
        }

        return route;
    }

    public static Route Parse(string text, string name = "route") =>
        YamlParser.Parse(text, new SourceLine(name, 1)) is { } node
            ? new ContentReader().Read<Route>(node)!
            : new Route();

    /// <summary>The line runs straight from point to point, and level beyond its ends.</summary>
    public float OffsetAt(float distance)
    {
        int next = Array.FindIndex(Line, point => point.X > distance);
        if (next <= 0)
            return Line.Length == 0 ? 0f : Line[next == 0 ? 0 : ^1].Y;

        var (from, to) = (Line[next - 1], Line[next]);
        return Scalar.Lerp(from.Y, to.Y, Scalar.InverseLerp(from.X, to.X, distance));
    }

    public bool Spans(float distance) => Line.Length > 0 && distance >= Line[0].X && distance <= Line[^1].X;

    public Route With(Route detour)
    {
        float[] Merge(float[] own, float[] others) => [.. own.Where(place => !detour.Spans(place)), .. others];

        return new Route
        {
            Line = [.. Line.Where(point => !detour.Spans(point.X)).Concat(detour.Line).OrderBy(point => point.X)],
            Jump = Merge(Jump, detour.Jump),
            Hop = Merge(Hop, detour.Hop),
            Roll = Merge(Roll, detour.Roll),
            Drop = Merge(Drop, detour.Drop),
        };
    }
}
