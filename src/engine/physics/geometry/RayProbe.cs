/*
 * Finds how far along a ray a Convex is met, and the surface normal there. Hits takes the origin
 * relative to the shape's centre, picks a test by the kind of shape, then limits how far behind
 * the origin the surface may lie. The distance and normal count only when it returns true.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>Tests rays against shapes, forgivingly enough that none slips through a seam.</summary>
internal static class RayProbe
{
    /// <summary>Units that a surface may lie behind the origin of a ray, and still be hit.</summary>
    private const float Backlash = 0.2f;

    public static Bounds Reach(Ray ray, float distance) =>
        new Bounds(ray.PointAt(-Backlash), default).Including(ray.PointAt(distance)).Grown(Convex.Tolerance);

    /// <param name="distance">Negative when the origin has sunk below the surface.</param>
    public static bool Hits(Ray ray, in Convex shape, out float distance, out Vector3 normal)
    {
        var origin = ray.Origin - shape.Center;
        bool hits = shape switch
        {
            { IsTriangle: true } => HitsTriangle(origin, ray.Direction, shape, out distance, out normal),
            { IsRound: false, Points: null } => HitsBox(origin, ray.Direction, shape, out distance, out normal),
            _ => HitsAny(origin, ray.Direction, shape, out distance, out normal),
        };
        return hits && distance >= -Backlash;
    }

    /// <summary>Whether a point lies over a triangle or its edge.</summary>
    public static bool IsOver(Vector3 point, in Convex triangle, Vector3 face)
    {
        point -= triangle.Center;
        // The cross product grows with the edge's length, so the tolerance is scaled by it and
        // stays 0.001 units beyond the edge. This needs a face of unit length.
        bool IsInside(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), face) >= -Convex.Tolerance * Vector3.Distance(from, to);

        return IsInside(triangle.X, triangle.Y) && IsInside(triangle.Y, triangle.Z) && IsInside(triangle.Z, triangle.X);
    }

    private static bool HitsTriangle(
        Vector3 origin, Vector3 direction, in Convex triangle, out float distance, out Vector3 normal)
    {
        normal = triangle.Face;
        float closing = -Vector3.Dot(direction, normal);
        distance = Vector3.Dot(origin, normal) / closing;
        // A ray along the plane or from behind has no positive closing, and its distance is then
        // meaningless.
        return closing > 0f && IsOver(triangle.Center + origin + direction * distance, triangle, normal);
    }

    private static bool HitsBox(
        Vector3 origin, Vector3 direction, in Convex box, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.MinValue, default);
        float exit = float.MaxValue;
        ReadOnlySpan<Vector3> axes = [box.X, box.Y, box.Z];
        for (int i = 0; i < 3; i++)
        {
            // Crossing the other two axes gives the true normal of the side even when the pose has
            // skewed the box.
            var side = Vector3.Normalize(Vector3.Cross(axes[(i + 1) % 3], axes[(i + 2) % 3]));
            side *= -Scalar.Sign(Vector3.Dot(side, direction));
            float half = MathF.Abs(Vector3.Dot(axes[i], side));
            float height = Vector3.Dot(origin, side);
            float closing = -Vector3.Dot(direction, side);
            if (closing < 1e-6f)
            {
                if (MathF.Abs(height) > half + Convex.Tolerance)
                    return false;
                continue;
            }

            // The side entered last is the one hit. From a height of 3 over a half of 1, closing
            // at 1, entry is 2 and exit 4.001; the tolerance leaves a flat box room for rounding.
            if ((height - half) / closing is var entry && entry > distance)
                (distance, normal) = (entry, side);
            exit = MathF.Min(exit, (height + half + Convex.Tolerance) / closing);
        }

        return distance <= exit && exit > 0f;
    }

    private static bool HitsAny(
        Vector3 origin, Vector3 direction, in Convex shape, out float distance, out Vector3 normal)
    {
        bool hits = NarrowPhase.RayCast(shape, origin - direction * Backlash, direction, out float along, out var side);
        (distance, normal) = (along - Backlash, side);
        // The cast starts 0.2 back, so a surface met at 0.15 gives -0.05. That counts only while
        // the origin is inside the shape, not once it has come out beyond.
        return hits && along > 0f && (distance > -Convex.Tolerance || NarrowPhase.PointTest(shape, (JVector)origin));
    }
}
