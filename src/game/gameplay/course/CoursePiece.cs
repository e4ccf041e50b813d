namespace Ostrevan;

internal enum PieceKind
{
    Street,
    Gap,
    Open,
    Tube,
}

/// <summary>One entry of a course, with what it inherits from those before it. See docs/content/levels.md.</summary>
internal sealed record CoursePiece
{
    private const float ShortestLength = 0.5f;

    /// <summary>Four times the longest piece of any level (1,204): a longer one is a slip, and lays for ever.</summary>
    private const float LongestLength = 5000f;

    /// <summary>Five times the widest piece of any level (30).</summary>
    private const float WidestWidth = 150f;

    /// <summary>Ten times the longest course of any level.</summary>
    private const float LongestCourse = 25_000f;

    /// <summary>Far beyond any turn, rise, step or twist of a real piece, which stay within 360.</summary>
    private const float LargestBend = 10_000f;

    private static readonly string[] Kinds = ["street", "gap", "open", "tube"];

    private static readonly string[] Keys =
        ["length", "turn", "rise", "ease", "step", "width", "surface", "sides", "walls", "floor", "twist", "track"];

    public PieceKind Kind { get; init; }

    /// <summary>Units along the course.</summary>
    public float Start { get; init; }

    public float Length { get; init; }

    public float End => Start + Length;

    public float Turn { get; init; }

    public float Rise { get; init; }

    public float Ease { get; init; }

    public float Step { get; init; }

    public float Twist { get; init; }

    public float Width { get; init; } = 16f;

    public CourseSurface Surface { get; init; } = new();

    public CourseSides Left { get; init; } = new();

    public CourseSides Right { get; init; } = new();

    public CourseSide Walls { get; init; } = CourseSide.Both;

    public float? Floor { get; init; }

    public string? Track { get; init; }

    public IReadOnlyList<DataNode> Placements { get; init; } = [];

    /// <summary>Evenly spaced, from its start to its end.</summary>
    public Station[] Stations { get; init; } = [];

    public static List<CoursePiece> ReadAll(DataNode list, ContentReader reader)
    {
        List<CoursePiece> pieces = [];
        foreach (var item in list.AsItems().Select(ContentProblems.ExpectMap))
        {
            if (item.Without("place").ToArray() is [var entry] && Array.IndexOf(Kinds, entry.Name) is >= 0 and var kind)
            {
                var fields = new MapFields(ContentProblems.ExpectMap(entry.Value), reader);
                var piece = Read((PieceKind)kind, fields, pieces);
                pieces.Add(piece with { Placements = item["place"]?.AsItems() ?? [] });
            }
            else
            {
                reader.Report(item, $"a piece is one of {string.Join(", ", Kinds)}, and may have 'place' beside it");
            }
        }

        return pieces;
    }

    /// <summary>A level stretch in the same style, for what is seen before the start and beyond the end.</summary>
    public CoursePiece Continued(float start, float length) => new()
    {
        Kind = Kind == PieceKind.Street ? Kind : PieceKind.Open,
        Start = start,
        Length = length,
        Width = Width,
        Surface = Surface,
        Left = Left,
        Right = Right,
        Walls = Walls,
        Floor = Floor,
    };

    /// <param name="side">-1 for the left, 1 for the right.</param>
    public CourseSides SidesOf(int side) => side < 0 ? Left : Right;

    /// <summary>Units from the street up to the floor: negative.</summary>
    public float FloorAt(in Station station, int side) => Floor - station.Position.Y ?? -SidesOf(side).Floor.Depth;

    public Station At(float distance)
    {
        float place = Scalar.InverseLerp(Start, End, distance) * (Stations.Length - 1);
        int index = Math.Min((int)place, Stations.Length - 2);
        return Station.Lerp(Stations[index], Stations[index + 1], place - index);
    }

    private static CoursePiece Read(PieceKind kind, MapFields fields, List<CoursePiece> earlier)
    {
        fields.ReportUnknown("a piece", Keys);
        var last = earlier.LastOrDefault() ?? new CoursePiece();
        var alike = earlier.FindLast(piece => piece.Kind == PieceKind.Tube == (kind == PieceKind.Tube)) ?? last;
        var sides = fields.Map["sides"]?.AsItems() ?? [];
        float length = fields.Get("length", 0f);
        if (length < ShortestLength)
            fields.Report($"a piece needs a 'length' of at least {ShortestLength}");
        length = Bounded(fields, "length", length, ShortestLength, LongestLength);
        if (last.End + length > LongestCourse)
        {
            ContentProblems.Refuse(fields.Map.Source, $"the course grows longer than {LongestCourse} units here");
            length = ShortestLength;
        }

        var piece = new CoursePiece
        {
            Kind = kind,
            Start = last.End,
            Length = length,
            Turn = Bounded(fields, "turn", 0f, -LargestBend, LargestBend),
            Rise = Bounded(fields, "rise", 0f, -LargestBend, LargestBend),
            Ease = Scalar.Clamp(Bounded(fields, "ease", 12f, 0f, LargestBend), 0f, length / 2f),
            Step = Bounded(fields, "step", 0f, -LargestBend, LargestBend),
            Twist = Bounded(fields, "twist", 0f, -LargestBend, LargestBend),
            Width = Bounded(fields, "width", alike.Width, ShortestLength, WidestWidth),
            Surface = ReadStyle<CourseSurface>(fields.Map["surface"], "surfaces", fields.Reader) ?? alike.Surface,
            Left = ReadStyle<CourseSides>(sides.FirstOrDefault(), "sides", fields.Reader) ?? last.Left,
            Right = ReadStyle<CourseSides>(sides.LastOrDefault(), "sides", fields.Reader) ?? last.Right,
            Walls = ReadSide(fields, "walls") ?? last.Walls,
            Floor = fields.Get("floor", last.Floor),
            Track = fields.Get<string?>("track", null),
        };
        if (MathF.Abs(piece.Rise) >= length - piece.Ease)
            fields.Report("the piece is too short for its 'rise'; lengthen it, or shorten its 'ease'");
        if (MathF.Abs(piece.Turn) * Scalar.DegreesToRadians * piece.Width / 2f >= length)
            fields.Report("the piece is too short for its 'turn': its inner edge would run backward");
        return piece;
    }

    /// <summary>
    /// A number that sizes the course, within bounds that no real level meets; a value beyond them, or one that is
    /// not finite, is reported and the fallback taken, as sizes that large would fill the memory.
    /// </summary>
    private static float Bounded(MapFields fields, string key, float fallback, float least, float most)
    {
        float value = fields.Get(key, fallback);
        if (value >= least && value <= most)
            return value;

        if (value >= least || key != "length")
        {
            ContentProblems.Refuse(
                fields.Map[key]!.Source, $"a piece's '{key}' is a number from {least} to {most}, not '{fields.Map[key]}'");
        }

        return float.IsFinite(fallback) && fallback >= least && fallback <= most ? fallback : least;
    }

    /// <summary>A style by its key below a folder, or written in place.</summary>
    public static T? ReadStyle<T>(DataNode? node, string folder, ContentReader reader) where T : DataAsset =>
        node is null ? null : reader.Read<T>(node is DataScalar key ? node.Derive($"{folder}/{key}") : node);

    public static CourseSide? ReadSide(MapFields fields, string key)
    {
        if (fields.Map[key] is not { } node)
            return null;
        if (Enum.TryParse(node.ToString(), ignoreCase: true, out CourseSide side))
            return side;

        fields.Reader.Report(node, $"'{key}' is left, right, both or none, not '{node}'");
        return null;
    }
}
