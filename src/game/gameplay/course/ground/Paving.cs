namespace Ostrevan;

/// <summary>Paints tiles and lines on a strip of a piece.</summary>
/// <param name="Point">The place at some units to the right of the strip's middle, and some units above it.</param>
/// <param name="HalfWidth">Units from the strip's middle to its edge.</param>
internal sealed record Paving(
    CoursePiece Piece, Sheet Sheet, Func<Station, float, float, Vector3> Point, Func<Station, float> HalfWidth)
{
    /// <summary>Units between two coats, so that they do not flicker.</summary>
    private const float Coat = 0.015f;

    private const float SmallestTile = 0.25f;

    public void Paint(CourseSurface surface)
    {
        LayTiles(surface.Tiles);
        foreach (var line in surface.Lines)
        {
            foreach (int side in (line is { X: 0f, FromEdge: false } ? CourseSide.Right : CourseSide.Both).Signs())
                Draw(line, side);
        }
    }

    public void LayTiles(SurfaceTiles? tiles)
    {
        if (tiles is not { Colors.Length: > 0 })
            return;

        var size = Vector2.Max(tiles.Size, new Vector2(SmallestTile));
        var random = new RandomSource((ulong)(long)Piece.Start);
        float joint = tiles.Joint / 2f;
        foreach (var (row, from) in Beats(size.Y))
        {
            var stations = Between(from + joint, from + size.Y - joint);
            float half = stations.Length > 0 ? stations.Max(HalfWidth) : 0f;
            float shift = tiles.Stagger && row % 2 != 0 ? size.X / 2f : 0f;
            for (float x = -MathF.Ceiling(half / size.X) * size.X - shift; x < half; x += size.X)
            {
                var (left, right) = (x + joint, x + size.X - joint);
                if (tiles.Colors[random.Range(0, tiles.Colors.Length)] is { A: > 0f } color)
                    Sheet.Ribbon(stations, s => Within(s, left, Coat), s => Within(s, right, Coat), color);
            }
        }
    }

    /// <summary>Paints the piece's end in stripes of the given colours.</summary>
    public void Warn(Color[] colors)
    {
        const float Length = 4f, Stripe = 1.5f;
        var stations = Between(Piece.End - Length, Piece.End);
        int stripes = Scalar.CeilToInt(stations.Max(HalfWidth) / Stripe);
        for (int index = 0; index < 2 * stripes && colors.Length > 0; index++)
        {
            float x = (index - stripes) * Stripe;
            var color = colors[index % colors.Length];
            Sheet.Ribbon(stations, s => Within(s, x, 3f * Coat), s => Within(s, x + Stripe, 3f * Coat), color);
        }
    }

    private void Draw(SurfaceLine line, int side)
    {
        var dashes = line.Every > 0f
            ? Beats(line.Every).Select(beat => Between(beat.From, beat.From + line.Dash))
            : [Piece.Stations];
        foreach (var dash in dashes)
            Sheet.Ribbon(dash, s => Edge(s, -0.5f), s => Edge(s, 0.5f), line.Color);

        Vector3 Edge(Station station, float share) => Within(
            station, side * (line.FromEdge ? HalfWidth(station) - line.X : line.X) + share * line.Width, 2f * Coat);
    }

    private Vector3 Within(Station station, float x, float lift) =>
        Point(station, Scalar.Clamp(x, -HalfWidth(station), HalfWidth(station)), lift);

    /// <summary>Counted from the course's start, so that a pattern carries on from piece to piece.</summary>
    private IEnumerable<(int Index, float From)> Beats(float every)
    {
        for (int index = Scalar.FloorToInt(Piece.Start / every); index * every < Piece.End; index++)
            yield return (index, index * every);
    }

    /// <summary>With the piece's own stations, so that the paint bends wherever the ground does.</summary>
    private Station[] Between(float from, float to) => to <= Piece.Start || from >= Piece.End ? [] :
    [
        Piece.At(from),
        .. Piece.Stations.Where(station => station.Distance > from && station.Distance < to),
        Piece.At(to),
    ];
}
