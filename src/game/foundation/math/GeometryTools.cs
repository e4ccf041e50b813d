namespace Ostrevan;

/// <summary>Geometry in the plane, and a few helpers for 3D vectors.</summary>
public abstract partial class GeometryTools : MathConstants
{
    public const float FuzzyCompareFloatEpsilon = MathTools.FloatCompareEpsilon;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The part of <paramref name="a"/> that lies along <paramref name="b"/>.</summary>
    public static Vector2 Projection(Vector2 a, Vector2 b) => b * (Vector2.Dot(a, b) / Vector2.Dot(b, b));

    /// <param name="angle">Radians, counter-clockwise.</param>
    public static Vector2 RotateByAngle(Vector2 v, Vector2 pivot, float angle)
    {
        var (sine, cosine) = MathF.SinCos(angle);
        var offset = v - pivot;
        return pivot + new Vector2(offset.X * cosine - offset.Y * sine, offset.X * sine + offset.Y * cosine);
    }

    public static Vector3 MultiplyVectors(Vector3 vector1, Vector3 vector2) => vector1 * vector2;

    /// <summary>Blends each angle, in degrees, the short way round.</summary>
    public static Vector3 VectorLerpAngle(Vector3 vector1, Vector3 vector2, float transition) => new(
        Scalar.LerpAngle(vector1.X, vector2.X, transition),
        Scalar.LerpAngle(vector1.Y, vector2.Y, transition),
        Scalar.LerpAngle(vector1.Z, vector2.Z, transition));

    /// <param name="useWindingFillMethod">False for the even-odd rule, by which an area wound twice is outside.</param>
    public static bool IsPolygonContainsPoint(
        IReadOnlyList<Vector2>? polygon, Vector2 point, bool useWindingFillMethod = true)
    {
        if (polygon is not { Count: >= 3 })
            return false;

        int winding = 0;
        for (int i = 0; i < polygon.Count; i++)
            winding += WindingOfEdge(polygon[i], polygon[(i + 1) % polygon.Count], point);
        return useWindingFillMethod ? winding != 0 : winding % 2 != 0;
    }

    /// <summary>Fills the first slots with points at even steps of the curve's parameter, both ends included.</summary>
    public static void GetCubicBezierVertices(
        Vector2 origin, Vector2 control1, Vector2 control2, Vector2 destination, Vector2[] vertices, int verticesCount)
    {
        vertices[0] = origin;
        for (int i = 1; i < verticesCount - 1; i++)
        {
            float t = i / (verticesCount - 1f);
            float rest = 1f - t;
            vertices[i] = rest * rest * (rest * origin + 3f * t * control1)
                + t * t * (3f * rest * control2 + t * destination);
        }

        vertices[verticesCount - 1] = destination;
    }

    /// <inheritdoc cref="GetCubicBezierVertices"/>
    public static void GetQuadBezierVertices(
        Vector2 origin, Vector2 control, Vector2 destination, Vector2[] vertices, int verticesCount) =>
        GetCubicBezierVertices(
            origin, (origin + 2f * control) / 3f, (destination + 2f * control) / 3f, destination,
            vertices, verticesCount);

    /// <summary>+1 for an edge that rises past the point on its left, -1 for one that falls, otherwise 0.</summary>
    private static int WindingOfEdge(Vector2 from, Vector2 to, Vector2 point)
    {
        if (MathF.Abs(from.Y - to.Y) < MathF.Min(MathF.Abs(from.Y), MathF.Abs(to.Y)) * FuzzyCompareFloatEpsilon)
            return 0;

        var (low, high, direction) = from.Y <= to.Y ? (from, to, 1) : (to, from, -1);
        bool crosses = low.Y <= point.Y && point.Y < high.Y
            && low.X + (point.Y - low.Y) * (high.X - low.X) / (high.Y - low.Y) <= point.X;
        return crosses ? direction : 0;
    }
}
