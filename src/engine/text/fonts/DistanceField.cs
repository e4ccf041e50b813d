/*
 * Builds the picture from straight edges. AddOutline cuts curves into short lines, and AddEdge
 * records two things for each: the smallest squared distance at nearby pixels, and where the edge
 * crosses each pixel row. ToPixels then sweeps the rows, using the crossings for the sign and the
 * distances for the size, so all edges must be in before it runs.
 */
using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>Turns an outline into a picture of the exact distance to its edge: 128 on it, more inside.</summary>
internal sealed class DistanceField
{
    private const int StepsPerCurve = 8;

    private readonly int _width;
    private readonly int _height;
    private readonly float _spread;
    private readonly float[] _squaredDistances;
    private readonly bool[] _crossings;

    private DistanceField(int width, int height, float spread)
    {
        (_width, _height, _spread) = (width, height, spread);
        _squaredDistances = new float[width * height];
        _crossings = new bool[width * height];
        // Starting at the full spread caps the distance, so pixels that no edge comes near end at
        // exactly 0 or 255.
        Array.Fill(_squaredDistances, spread * spread);
    }

    /// <param name="outline">In pixels of the picture.</param>
    /// <param name="spread">The distance in pixels at which the values reach 0 and 255.</param>
    public static byte[] Of(SKPath outline, int width, int height, float spread)
    {
        // Letters are often drawn as overlapping strokes, whose inner edges must not count.
        using var merged = outline.Simplify();
        var field = new DistanceField(width, height, spread);
        field.AddOutline(merged ?? outline);
        return field.ToPixels();
    }

    private void AddOutline(SKPath outline)
    {
        // Closing each contour makes the crossings in a row pair up; an open one could leave the
        // rest of the row inside.
        using var verbs = outline.CreateIterator(forceClose: true);
        Span<SKPoint> points = stackalloc SKPoint[4];
        while (verbs.Next(points) is var verb and not SKPathVerb.Done)
        {
            Vector2 a = points[0], b = points[1], c = points[2], d = points[3];
            if (verb == SKPathVerb.Line)
                AddEdge(a, b);
            if (verb is not (SKPathVerb.Quad or SKPathVerb.Conic or SKPathVerb.Cubic))
                continue;

            // With a weight of 1 the divisor below is (s + t)², which is 1, so a quad can share
            // the conic's formula.
            float weight = verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1f;
            var from = a;
            for (int step = 1; step <= StepsPerCurve; step++)
            {
                float t = step / (float)StepsPerCurve;
                float s = 1f - t;
                var to = verb == SKPathVerb.Cubic
                    ? s * s * s * a + 3f * s * t * (s * b + t * c) + t * t * t * d
                    : (s * s * a + 2f * s * t * weight * b + t * t * c) / (s * s + 2f * s * t * weight + t * t);
                AddEdge(from, to);
                from = to;
            }
        }
    }

    private void AddEdge(Vector2 from, Vector2 to)
    {
        var along = to - from;
        if (along == Vector2.Zero)
            return;

        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(_spread), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(_spread), new Vector2(_width - 1, _height - 1));
        var projection = along / MathF.Max(along.LengthSquared(), 1e-12f);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            float centre = y + 0.5f;
            // Counting only one end as on the centre line means that two edges meeting there, one
            // above and one below, give one crossing. A level edge gives none, so along.Y is not 0
            // in the division.
            if (from.Y <= centre != to.Y <= centre)
            {
                // The first pixel whose centre is at or right of the crossing: 3.2 gives column 3,
                // and 3.7 gives column 4.
                int column = (int)MathF.Ceiling(from.X + along.X * (centre - from.Y) / along.Y - 0.5f);
                // Toggling lets two crossings at one pixel cancel out, as where a stroke passes
                // between two centres.
                _crossings[y * _width + Math.Clamp(column, 0, _width - 1)] ^= true;
            }

            for (int x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x + 0.5f, centre) - from;
                // The dot product is 0 at one end of the edge and 1 at the other; clamping it
                // measures to the nearer end beyond them.
                float squared = (offset - along * Scalar.Clamp01(Vector2.Dot(offset, projection))).LengthSquared();
                ref float nearest = ref _squaredDistances[y * _width + x];
                nearest = MathF.Min(nearest, squared);
            }
        }
    }

    private byte[] ToPixels()
    {
        var pixels = new byte[_crossings.Length];
        bool isInside = false;
        for (int i = 0; i < pixels.Length; i++)
        {
            // Each row starts outside again. Crossings at columns 3 and 7 make columns 3 to 6
            // inside.
            isInside = (isInside && i % _width != 0) ^ _crossings[i];
            float distance = MathF.Sqrt(_squaredDistances[i]) / _spread;
            // The capped distance is 0..1 here, so the result fits a byte. With a spread of 12, 6
            // pixels inside gives 191 and 6 outside gives 64.
            pixels[i] = (byte)MathF.Round(127.5f * (1f + (isInside ? distance : -distance)));
        }

        return pixels;
    }
}
