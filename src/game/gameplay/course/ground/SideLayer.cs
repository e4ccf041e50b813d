namespace Ostrevan;

/// <summary>Lays one side of a course: its bands, its floor and its unseen wall.</summary>
/// <param name="side">-1 for the left, 1 for the right.</param>
internal sealed class SideLayer(CourseLine line, CourseGround ground, int side)
{
    /// <summary>Units from the edge within which the land is solid.</summary>
    private const float SolidReach = 40f;

    /// <summary>Units. A runner with nothing within 30 below dies even in a jump, so a floor is felt by then.</summary>
    private const float DeepestFloor = 20f;

    /// <summary>Units: enough to hide whoever lies on the bed.</summary>
    private const float WaterDepth = 1.1f;

    private const float WallHeight = 30f;
    private const float BandFriction = 0.6f;

    public static void Lay(CourseLine line, CourseGround ground)
    {
        foreach (int side in CourseSide.Both.Signs())
            new SideLayer(line, ground, side).Lay();
    }

    private void Lay()
    {
        var runs = line.Runs((a, b) => a.SidesOf(side) == b.SidesOf(side) && a.Floor == b.Floor && b.Step == 0f
            && a.Kind == b.Kind);
        foreach (var run in runs)
        {
            LayFloor(run);
            if (run[0].Kind != PieceKind.Gap)
                LayBands(run);
        }

        foreach (var run in line.Runs((a, b) => HasWall(a) == HasWall(b)).Where(run => HasWall(run[0])))
        {
            Station[] wall = [.. run.SelectMany(piece => piece.Stations.Select(station =>
                station with { Position = station.Beside(side, piece.SidesOf(side).Wall ?? 0f, 0f) }))];
            ground.Walls.Ribbon(wall, s => s.Point(0f, -DeepestFloor), s => s.Point(0f, WallHeight), side: side);
        }
    }

    private bool HasWall(CoursePiece piece) =>
        piece.Kind != PieceKind.Tube && piece.Walls.Signs().Contains(side) && piece.SidesOf(side).Wall is not null;

    private void LayFloor(List<CoursePiece> run)
    {
        var (first, floor) = (run[0], run[0].SidesOf(side).Floor);
        var (solid, sunk) = floor.IsWater ? (ground.WaterBed, WaterDepth) : (ground.Floor, 0f);
        Station[] stations = [.. run.SelectMany(piece => piece.Stations)];
        solid.Ribbon(stations, s => s.Point(0f, Felt(s)), s => s.Beside(side, SolidReach, Felt(s)), side: side);

        // Bands that reach four fifths of the way to the horizon leave only a rim beyond 256 units, deep in the fog of
        // every theme (which is thick by 280), so the land under them is not worth its triangles.
        bool isCovered = first.SidesOf(side).Bands.Sum(band => band.Width) >= Station.Horizon * 0.8f
            && run.TrueForAll(piece => piece is { Kind: PieceKind.Street, Surface.Thickness: >= CourseSides.Bedrock });
        if (!isCovered)
            LayStrip(ground.Land, stations, s => s.Point(0f, first.FloorAt(s, side)), Outer, floor.Color, floor.Color);

        float Felt(Station station) => MathF.Max(first.FloorAt(station, side) - sunk, -DeepestFloor);

        Vector3 Outer(Station station) => station.Beside(side, Station.Horizon, first.FloorAt(station, side));
    }

    private void LayBands(List<CoursePiece> run)
    {
        Station[] stations = [.. run.SelectMany(piece => piece.Stations)];
        float offset = 0f;
        foreach (var band in run[0].SidesOf(side).Bands)
        {
            var (from, to) = (offset, offset += band.Width);
            var edge = band.EdgeColor ?? Color.Lerp(band.Color, Color.Black, 0.12f);
            LayStrip(ground.Land, stations, s => On(s, from), s => On(s, to), band.Color, edge);
            foreach (var piece in run)
                new Paving(piece, ground.Land, FromMiddle, _ => band.Width / 2f).LayTiles(band.Tiles);

            if (from >= SolidReach)
                continue;

            float solid = MathF.Min(to, SolidReach);
            ground.Footing(BandFriction).Ribbon(stations, s => On(s, from), s => On(s, solid), side: side);
            LayFaces(ground.Cliffs, stations, s => On(s, from), s => On(s, solid), edge);

            Vector3 FromMiddle(Station station, float x, float lift) => On(station, (from + to) / 2f + x * side, lift);

            Vector3 On(Station station, float outward, float lift = 0f) =>
                station.Beside(side, outward, band.Height + band.Rise * (outward - from) / band.Width + lift);
        }
    }

    private void LayStrip(
        Sheet sheet, Station[] stations, Func<Station, Vector3> inner, Func<Station, Vector3> outer,
        Color top, Color edge)
    {
        sheet.Ribbon(stations, inner, outer, top, side);
        LayFaces(sheet, stations, inner, outer, edge);
    }

    /// <summary>The four faces from a strip down into the ground.</summary>
    private void LayFaces(
        Sheet sheet, Station[] stations, Func<Station, Vector3> inner, Func<Station, Vector3> outer, Color color)
    {
        var down = Vector3.Down * CourseSides.Bedrock;
        sheet.Ribbon(stations, s => inner(s) + down, inner, color, side);
        sheet.Ribbon(stations, outer, s => outer(s) + down, color, side);
        foreach (var (end, facing) in ((Station, int)[])[(stations[0], side), (stations[^1], -side)])
            sheet.Quad(end.Distance, inner(end) + down, inner(end), outer(end), outer(end) + down, color, facing);
    }
}
