/*
 * Turns placed items into data entries or geometry. Place picks one of three routes: a deck
 * becomes triangles in the ground at once, a path becomes a waypoint entity, and anything else
 * becomes one entity per pose from Placement. A Clearings list given to SceneryRows.Describe must
 * be full before that is enumerated. Numbering carries over between calls of Place, so their order
 * shows in the result.
 */
namespace Ostrevan;

/// <summary>Describes what the items of <c>place</c> put on a course.</summary>
internal sealed class CourseThings(CourseLine line, CourseGround ground, ContentReader reader)
{
    private const string NumberParameter = "index";

    private static readonly string[] OwnKeys = [.. Placement.Keys, "clear", "name", "under", "with"];
    private static readonly string[] StripKeys = ["at", "to", "x", "y", "arc", "weave"];

    /// <summary>
    /// The last index dealt per template; the first copy gets -1 + 1 = 0.
    /// </summary>
    private readonly Dictionary<string, int> _numbers = [];

    public List<DataEntry> Children { get; } = [];

    /// <summary>The bare meshes, which are batched with the sides' scenery.</summary>
    public List<DataEntry> Scenery { get; } = [];

    /// <summary>Circles in which the sides put nothing.</summary>
    public List<(Vector3 Center, float Radius)> Clearings { get; } = [];

    public void Place(DataMap item, float pieceStart)
    {
        var fields = new MapFields(item, reader);
        if (fields.Has("deck"))
            LayDeck(fields, pieceStart);
        else if (fields.Has("path"))
            AddPath(fields, pieceStart);
        else
            AddCopies(fields, pieceStart);
    }

    private void AddCopies(MapFields fields, float pieceStart)
    {
        string template = fields.Get("template", "");
        // A key that the template has as a parameter goes to the template instead of to placing. A
        // count is the exception: beside 'every' or 'cluster' it counts copies.
        var arguments = fields.Map.Filter(key => ContentLibrary.HasParameter(template, key)
            && (key != "count" || !(fields.Has("every") || fields.Has("cluster"))));
        // Split off before 'with' is merged, so both can use one key: count 5 and every 2, with a
        // count of 3 inside 'with', places five copies whose template gets 3.
        var item = fields.Map.Filter(key => arguments[key] is null);
        arguments = arguments.OverlaidWith(ContentProblems.ExpectMap(item["with"] ?? item.DeriveMap()));
        fields = fields with { Map = item };

        var entity = item.Without(OwnKeys).WithMeshAsRenderer().OverlaidWith(arguments);
        bool isNumbered = entity[NumberParameter] is null && ContentLibrary.HasParameter(template, NumberParameter);
        bool isScenery = fields.Has("mesh") && !fields.Has("name") && !fields.Has("under");
        foreach (var (station, position, rotation) in new Placement(fields, pieceStart).Poses(line))
        {
            var copy = entity.Posed(position, rotation, station.Distance);
            foreach (var argument in entity.Where(entry => entry.Value is DataScalar { Text: "full" }))
                copy = copy.With(argument.Name, station.Width);
            if (isNumbered)
                copy = copy.With(NumberParameter, _numbers[template] = _numbers.GetValueOrDefault(template, -1) + 1);
            if (fields.Has("clear"))
                Clearings.Add((position, fields.Get("clear", 0f)));

            // Without a name, template props/crate at distance 41.6 becomes "crate at 42".
            string name = fields.Get("name", $"{Path.GetFileName(template)} at {station.Distance:0}");
            string path = fields.Has("under") ? $"{item["under"]}/{name}" : name;
            (isScenery ? Scenery : Children).Add(item.Named(path, copy));
        }
    }

    private void AddPath(MapFields fields, float pieceStart)
    {
        // A point is the distance from the piece's start, then sideways, then optionally up: [12,
        // -1.5] in a piece that starts at 100 lies at 112, 1.5 to the left, at height 0. Points
        // read as null are dropped.
        var points = fields.Has("points")
            ? fields.Map["points"]!.AsItems().Select(point => reader.ReadNumbers(point, 2, 3)).OfType<float[]>()
                .Select(point => line.At(pieceStart + point[0]).Point(point[1], point.ElementAtOrDefault(2)))
            : Strip(fields, pieceStart, CoursePaths.Spacing).Select(station => station.Position);
        var entity = fields.Map.Without([.. StripKeys, "path", "points", "looped"])
            .WithPath(points.Select(point => new Waypoint(point)), fields.Get("looped", false));
        Children.Add(fields.Map.Named(fields.Get("path", ""), entity));
    }

    private void LayDeck(MapFields fields, float pieceStart)
    {
        fields.ReportUnknown("a deck", [.. StripKeys, "deck", "width", "thickness"]);
        var width = fields.Get("width", new Vector2(4f));
        // Sorted because 'to' may lie before 'at', and a ribbon laid backward would face down. So
        // width.X belongs to the end with the smaller distance.
        Station[] stations = [.. Strip(fields, pieceStart, 2f).OrderBy(station => station.Distance)];
        var deck = new CoursePiece
        {
            Start = stations[0].Distance,
            Length = stations[^1].Distance - stations[0].Distance,
            Surface = CoursePiece.ReadStyle<CourseSurface>(fields.Map["deck"], "surfaces", reader) ?? new(),
            Stations = [.. stations.Select((station, index) =>
                station with { Width = float.Lerp(width.X, width.Y, index / (stations.Length - 1f)) })],
        };
        StreetLayer.LayDeck(deck, fields.Get("thickness", 0.6f), ground);
    }

    /// <summary>The course's cross-sections from <c>at</c> to <c>to</c>, moved by the item's offsets.</summary>
    private IEnumerable<Station> Strip(MapFields fields, float pieceStart, float spacing)
    {
        var placement = new Placement(fields, pieceStart);
        float to = pieceStart + fields.Get("to", 0f);
        // Equal ends would leave InverseLerp no span to take a share of. In an iterator, this
        // check waits until the stations are enumerated.
        if (!fields.Has("to") || to == placement.At)
            fields.Report("it needs a 'to' that differs from its 'at'");

        foreach (var station in line.Sample(placement.At, to, spacing))
        {
            var offset = placement.OffsetAt(Scalar.InverseLerp(placement.At, to, station.Distance));
            yield return station with { Position = station.Point(offset.X, offset.Y) };
        }
    }
}
