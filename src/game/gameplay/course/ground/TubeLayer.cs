namespace Ostrevan;

/// <summary>Lays a course's tubes: a paved bottom, glass above it, and ribs.</summary>
internal static class TubeLayer
{
    /// <summary>The most degrees to a facet. It divides 45, where the mouth has its corners.</summary>
    private const float Facet = 11.25f;

    /// <summary>Units by which the bottom's facets lie outside the circle, to stay below its paint.</summary>
    private const float Sink = 0.05f;

    private const float RibWidth = 0.5f;
    private const float RibHeight = 0.35f;

    /// <summary>Units that a rib stands out from the inside, to stay above the paint.</summary>
    private const float RibLift = 0.09f;

    public static void Lay(CourseLine line, CourseGround ground)
    {
        foreach (var tube in line.Tubes)
        {
            foreach (var piece in tube)
                LayWall(piece, ground);

            // The back of the last rib stays a hundredth inside the tube, short of the seam with what follows it.
            float last = tube[^1].End - RibWidth - 0.01f;
            // Two units apart at least: a surface's RibEvery of 0 would divide by zero, and a tiny one lay thousands.
            foreach (var station in line.Sample(tube[0].Start, last, MathF.Max(tube[0].Surface.RibEvery, 2f)))
            {
                var color = line.PieceAt(station.Distance).Surface.EdgeColor;
                var back = line.At(station.Distance + RibWidth);
                LayRib(station with { Twist = 0f }, back with { Twist = 0f }, color, ground);
            }
        }
    }

    private static void LayWall(CoursePiece piece, CourseGround ground)
    {
        var surface = piece.Surface;
        float half = surface.Arc / 2f;
        Shell(ground.TubeWalls, [.. piece.Stations.Select(s => s with { Twist = 0f })], -180f, 180f, 0f, default);
        Shell(ground.Structures, piece.Stations, -half, half, -Sink, surface.Color);
        if (surface.Glass.A > 0f)
            Shell(ground.Glass, piece.Stations, half, 360f - half, -Sink, surface.Glass);

        new Paving(
            piece, ground.Structures, (s, x, lift) => s.OnWall(x / s.HalfWidth / Scalar.DegreesToRadians, lift),
            s => s.HalfWidth * half * Scalar.DegreesToRadians).Paint(surface);
    }

    private static void LayRib(Station front, Station back, Color color, CourseGround ground)
    {
        Shell(ground.Structures, [front, back], -180f, 180f, RibLift, color);
        Shell(ground.Structures, [back, front], -180f, 180f, -RibHeight, color);
        foreach (var (from, to) in Facets(-180f, 180f))
        {
            ground.Structures.Quad(
                front.Distance, front.OnWall(from, -RibHeight), front.OnWall(from, RibLift), front.OnWall(to, RibLift),
                front.OnWall(to, -RibHeight), color);
        }
    }

    private static void Shell(Sheet sheet, Station[] stations, float first, float last, float lift, Color color)
    {
        foreach (var (from, to) in Facets(first, last))
            sheet.Ribbon(stations, s => s.OnWall(from, lift), s => s.OnWall(to, lift), color);
    }

    private static IEnumerable<(float From, float To)> Facets(float from, float to)
    {
        int count = Scalar.CeilToInt((to - from) / Facet);
        return Enumerable.Range(0, Math.Max(count, 0))
            .Select(index => (float.Lerp(from, to, (float)index / count), float.Lerp(from, to, (index + 1f) / count)));
    }
}
