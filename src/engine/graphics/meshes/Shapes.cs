namespace Ostrevan.Engine;

/// <summary>The solids that meshes are made of, around the origin and upright along y.</summary>
internal static class Shapes
{
    /// <summary>The cosine of the sharpest bend in an outline that is still shaded as a curve.</summary>
    private const float SmoothBend = 0.55f;

    /// <param name="steps">Facets across each rounded edge.</param>
    public static Surface Box(Vector3 size, float round, int steps)
    {
        var half = Vector3.Abs(size) * 0.5f;
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (round <= 0f)
            return Extrusion(Rectangle(half.X, half.Y), size.Z);

        // A ball cut into its eight octants, which are pulled apart to the corners.
        var surface = new Surface();
        var core = half - new Vector3(round);
        int columns = 4 * (steps + 1) + 1;
        for (int row = 0; row < 2 * (steps + 1); row++)
        {
            int upper = row / (steps + 1);
            var (rise, spread) = float.SinCosPi(((row - upper) / (float)steps - 1f) * 0.5f);
            for (int column = 0; column < columns; column++)
            {
                int quarter = column / (steps + 1);
                var (x, z) = float.SinCosPi((column - quarter) / (float)steps * 0.5f);
                var normal = new Vector3(x * spread, rise, z * spread);
                var corner = new Vector3(quarter % 4 < 2 ? 1f : -1f, upper * 2f - 1f, quarter is 1 or 2 ? -1f : 1f);
                surface.AddPoint(core * corner + normal * round, normal);
            }
        }

        surface.JoinRows(columns);
        surface.AddFace([.. Rectangle(core.X, core.Z).Select(corner => new Vector3(corner.X, half.Y, -corner.Y))]);
        surface.AddFace([.. Rectangle(core.X, core.Z).Select(corner => new Vector3(corner.X, -half.Y, corner.Y))]);
        return surface;

        static Vector2[] Rectangle(float x, float y) => [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
    }

    /// <param name="round">How much is cut off the two rims.</param>
    public static Vector2[] CylinderOutline(float bottomRadius, float topRadius, float height, float round)
    {
        Vector2 bottom = new(bottomRadius, -height * 0.5f), top = new(topRadius, height * 0.5f);
        var along = (top - bottom).Normalized * round;
        return
        [
            bottom with { X = 0f }, bottom with { X = MathF.Max(bottomRadius - round, 0f) }, bottom + along,
            top - along, top with { X = MathF.Max(topRadius - round, 0f) }, top with { X = 0f },
        ];
    }

    /// <param name="height">From tip to tip.</param>
    public static Vector2[] CapsuleOutline(float radius, float height, int sides)
    {
        var shift = new Vector2(0f, MathF.Max(height * 0.5f - radius, 0f));
        int steps = Math.Max((sides + 2) / 4, 1);
        return [.. Arc(-shift, radius, -90f, 0f, steps), .. Arc(shift, radius, 0f, 90f, steps)];
    }

    public static Vector2[] TorusOutline(float radius, float thickness, int sides) =>
        [.. Arc(new Vector2(radius, 0f), thickness, -180f, 180f, Math.Max(sides / 2, 6))];

    /// <summary>Turns an outline of radius and height, listed from the bottom up, around y from +z toward +x.</summary>
    public static Surface Lathe(Vector2[] outline, int sides, float degrees)
    {
        var surface = new Surface();
        int steps = Math.Max(Scalar.CeilToInt(sides * degrees / 360f), 1);

        // A full turn starts half a facet back, so that a facet faces forward and four sides make a square.
        float start = degrees >= 360f ? -180f / steps : 0f;
        foreach (var (point, normal) in WithNormals(outline))
        {
            for (int step = 0; step <= steps; step++)
                surface.AddPoint(Turned(point, step), Turned(point.X == 0f ? PoleNormal(normal) : normal, step));
        }

        surface.JoinRows(steps + 1);
        if (degrees < 360f)
        {
            surface.AddFace([.. outline.Select(point => Turned(point, 0))]);
            surface.AddFace([.. outline.Select(point => Turned(point, steps)).Reverse()]);
        }

        return surface;

        Vector3 Turned(Vector2 point, int step)
        {
            var (x, z) = float.SinCosPi((start + degrees * step / steps) / 180f);
            return new Vector3(x * point.X, point.Y, z * point.X);
        }

        static Vector2 PoleNormal(Vector2 normal) =>
            MathF.Abs(normal.Y) > 0.8f ? new(0f, MathF.Sign(normal.Y)) : normal;
    }

    /// <summary>Gives an outline in the xy plane, of either direction, a depth along z.</summary>
    public static Surface Extrusion(Vector2[] outline, float depth)
    {
        if (Polygons.NormalOf([.. outline.Select(point => new Vector3(point, 0f))]).Z < 0f)
            outline = [.. Enumerable.Reverse(outline)];

        var surface = new Surface();
        float half = MathF.Abs(depth) * 0.5f;
        foreach (var (point, normal) in WithNormals([.. outline, outline[0]]))
        {
            surface.AddPoint(new Vector3(point, half), new Vector3(normal, 0f));
            surface.AddPoint(new Vector3(point, -half), new Vector3(normal, 0f));
        }

        surface.JoinRows(2);
        surface.AddFace([.. outline.Select(point => new Vector3(point, half))]);
        surface.AddFace([.. outline.Select(point => new Vector3(point, -half)).Reverse()]);
        return surface;
    }

    public static Surface Polygon(Vector3[] corners)
    {
        var surface = new Surface();
        surface.AddFace(corners);
        return surface;
    }

    private static IEnumerable<Vector2> Arc(Vector2 center, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(Scalar.Lerp(from, to, step / (float)steps) / 180f))
            .Select(turn => center + new Vector2(turn.CosPi, turn.SinPi) * radius);

    /// <summary>
    /// Each point with the direction to the outline's right. A crease comes twice, once for each side.
    /// </summary>
    private static IEnumerable<(Vector2 Point, Vector2 Normal)> WithNormals(Vector2[] outline)
    {
        var points = outline.Where((point, i) => i == 0 || point != outline[i - 1]).ToArray();
        bool isClosed = points[0] == points[^1];
        for (int i = 0; i < points.Length && points.Length > 1; i++)
        {
            int last = points.Length - 2;
            var before = NormalOf(i > 0 ? i - 1 : isClosed ? last : 0);
            var after = NormalOf(i <= last ? i : isClosed ? 0 : last);
            bool isCrease = Vector2.Dot(before, after) < SmoothBend;
            if (isCrease && i > 0)
                yield return (points[i], before);
            if (!isCrease || i <= last)
                yield return (points[i], isCrease ? after : (before + after).Normalized);
        }

        Vector2 NormalOf(int edge) =>
            new Vector2(points[edge + 1].Y - points[edge].Y, points[edge].X - points[edge + 1].X).Normalized;
    }
}
