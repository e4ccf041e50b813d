/*
 * Works out the poses of an item's copies from its fields. Poses walks the copies and their
 * columns, takes a station for each copy and adds the offset for its share of the way; PosesAt
 * turns that into positions and rotations at the edges, on the flat or on a tube's wall. OffsetAt
 * also shapes decks and paths, which ask for it directly.
 */
namespace Ostrevan;

/// <summary>Where an item of <c>place</c> puts its copies.</summary>
internal sealed class Placement(MapFields fields, float pieceStart)
{
    public static readonly string[] Keys =
        ["at", "x", "y", "turn", "count", "every", "arc", "weave", "across", "cluster", "angle", "edge"];

    /// <summary>Degrees from one seed of a sunflower to the next: the evenest huddle.</summary>
    private const float GoldenAngle = 137.508f;

    private const int MostCopies = 1000;

    private readonly Vector2 _x = fields.Get("x", Vector2.Zero);
    private readonly Vector2 _y = fields.Get("y", Vector2.Zero);
    private readonly Vector2 _angle = fields.Get("angle", Vector2.Zero);
    private readonly Vector2 _weave = fields.Get("weave", Vector2.Zero);
    /// <summary>
    /// Height added halfway: an arc of 2 adds 2 × 4 × 0.25 × 0.75 = 1.5 at a quarter of the way.
    /// </summary>
    private readonly float _arc = fields.Get("arc", 0f);

    /// <summary>Units along the course.</summary>
    public float At { get; } = pieceStart + fields.Get("at", 0f);

    /// <summary>Sideways and up, at a share of the way from the first copy to the last.</summary>
    public Vector2 OffsetAt(float share) => new(
        float.Lerp(_x.X, _x.Y, share) + (fields.Has("angle") ? 0f : WeaveAt(share)),
        float.Lerp(_y.X, _y.Y, share) + _arc * 4f * share * (1f - share));

    public IEnumerable<(Station Station, Vector3 Position, Quaternion Rotation)> Poses(CourseLine line)
    {
        int count = Bounded("count", fields.Get("count", 1));
        var (every, cluster) = (fields.Get("every", 0f), fields.Get("cluster", 0f));
        var across = fields.Get("across", Vector2.UnitX);
        across.X = Bounded("across", across.X);
        var edge = CoursePiece.ReadSide(fields, "edge") ?? CourseSide.None;
        var turn = fields.Map["turn"] is DataList
            ? fields.Get("turn", Quaternion.Identity)
            : Quaternion.AngleAxis(fields.Get("turn", 0f), Vector3.Up);

        for (int copy = 0; copy < count; copy++)
        {
            float share = count > 1 ? copy / (count - 1f) : 0f;
            var (sin, cos) = float.SinCosPi(copy * GoldenAngle / 180f);
            // Copy 0 sits in the centre and the others spiral out: with a cluster of 1, copy 1
            // lies 0.62 × √1.8 ≈ 0.83 away. The Y part moves the station itself, so a huddle
            // follows a bend.
            var huddle = new Vector2(sin, cos) * cluster * 0.62f * MathF.Sqrt(copy + (copy > 0 ? 0.8f : 0f));
            var station = line.At(At + copy * every + huddle.Y);
            for (int column = 0; column < across.X; column++)
            {
                // Columns are centred: three of them 2 apart lie at -2, 0 and 2.
                var offset = OffsetAt(share) + Vector2.UnitX * (huddle.X + (column - (across.X - 1f) / 2f) * across.Y);
                foreach (var (position, rotation) in PosesAt(line, station, offset, share, edge))
                    yield return (station, position, rotation * turn);
            }
        }
    }

    private IEnumerable<(Vector3, Quaternion)> PosesAt(
        CourseLine line, Station station, Vector2 offset, float share, CourseSide edge)
    {
        if (edge != CourseSide.None)
        {
            // Here x counts outward from the edge, so the two sides mirror each other.
            return edge.Signs().Select(side =>
                (station.Point(side * (station.HalfWidth + offset.X), offset.Y), SceneryRows.Facing(station, side)));
        }

        if (line.PieceAt(station.Distance).Kind != PieceKind.Tube)
            return [(station.Point(offset.X, offset.Y), station.Rotation)];

        // Sideways goes around the wall.
        float angle = float.Lerp(_angle.X, _angle.Y, share) + (fields.Has("angle") ? WeaveAt(share) : 0f)
            + offset.X / station.HalfWidth / Scalar.DegreesToRadians;
        return [(station.OnWall(angle, offset.Y), station.WallRotation(angle))];
    }

    /// <summary>A count of copies, up to ten times the most that a real level places at once (62).</summary>
    private int Bounded(string key, float count)
    {
        // The cast drops a fraction, and 0 or less places nothing.
        if (count <= MostCopies)
            return (int)count;

        // The key must be present here, as its default of 1 is under the limit.
        ContentProblems.Refuse(
            fields.Map[key]!.Source, $"'{key}' places at most {MostCopies} copies, not '{fields.Map[key]}'");
        return 1;
    }

    /// <summary>
    /// Swing, then full waves: [2, 1] gives 2 at share 0.25, 0 at 0.5 and -2 at 0.75.
    /// </summary>
    private float WeaveAt(float share) => _weave.X * float.SinPi(2f * _weave.Y * share);
}
