/*
 * Builds the slabs that are stood on. Lay groups a line's pieces into runs and LayDeck hands over
 * a single piece; both end in LaySlab, which writes the same shape into several sheets of the
 * shared CourseGround, one to be seen and others for footing and cliffs. Paving then paints the
 * tops, and a street that ends at a gap gets warning stripes.
 */
namespace Ostrevan;

/// <summary>Lays what is run on: streets and decks.</summary>
internal static class StreetLayer
{
    public static void Lay(CourseLine line, CourseGround ground)
    {
        // A run has one thickness and no step inside it, because LaySlab closes just its two ends:
        // a seam between unequal slabs would stay open.
        var runs = line.Runs((a, b) => a.Kind == b.Kind && b.Step == 0f && a.Surface.Thickness == b.Surface.Thickness);
        foreach (var run in runs.Where(run => run[0].Kind == PieceKind.Street))
        {
            LaySlab(run, run[0].Surface.Thickness, ground.Land, ground);
            if (line.PieceAt(run[^1].End).Kind == PieceKind.Gap)
                PavingOf(run[^1], ground.Land).Warn(run[^1].Surface.Warning);
        }
    }

    public static void LayDeck(CoursePiece deck, float thickness, CourseGround ground) =>
        LaySlab([deck], thickness, ground.Structures, ground);

    private static void LaySlab(List<CoursePiece> run, float thickness, Sheet seen, CourseGround ground)
    {
        foreach (var piece in run)
        {
            // Footing is picked by the piece's own friction, which may change within a run.
            foreach (var sheet in (Sheet[])[seen, ground.Footing(piece.Surface.Friction)])
                sheet.Ribbon(piece.Stations, s => Corner(s, -1, 0f), s => Corner(s, 1, 0f), piece.Surface.Color);
            PavingOf(piece, seen).Paint(piece.Surface);
        }

        foreach (var sheet in (Sheet[])[seen, ground.Cliffs])
        {
            Close(sheet, run[0].Stations[0], run[0].Surface.EdgeColor, 1);
            Close(sheet, run[^1].Stations[^1], run[^1].Surface.EdgeColor, -1);
            foreach (var piece in run)
            {
                var (stations, color) = (piece.Stations, piece.Surface.EdgeColor);
                foreach (int side in CourseSide.Both.Signs())
                    sheet.Ribbon(stations, s => Corner(s, side, 0f), s => Corner(s, side, thickness), color, side);
                // Right comes before left here, which turns the underside to face down.
                if (thickness < CourseSides.Bedrock)
                    sheet.Ribbon(stations, s => Corner(s, 1, thickness), s => Corner(s, -1, thickness), color);
            }
        }

        void Close(Sheet sheet, Station end, Color color, int facing) => sheet.Quad(
            end.Distance, Corner(end, -1, thickness), Corner(end, -1, 0f), Corner(end, 1, 0f),
            Corner(end, 1, thickness), color, facing);
    }

    private static Paving PavingOf(CoursePiece piece, Sheet sheet) =>
        new(piece, sheet, (s, x, lift) => s.Point(x, lift), s => s.HalfWidth);

    private static Vector3 Corner(in Station station, int side, float depth) =>
        station.Point(side * station.HalfWidth, -depth);
}
