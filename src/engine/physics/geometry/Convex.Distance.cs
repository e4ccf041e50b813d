using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

// The library's tests run with this shape at the origin, so that they keep their precision far down a level.
internal readonly partial record struct Convex
{
    /// <summary>Units. Between cores closer than this, the direction of the gap is mostly rounding error.</summary>
    private const float ClearGap = 0.005f;

    private const int MostSweepSteps = 16;

    private Convex Core => this with { Radius = 0f };

    public bool Overlaps(in Convex other) => !IsCoreApart(other, out var gap) || gap.Width <= 0f;

    /// <summary>The nearest point of the shape; a point inside is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Sphere(point, 0f).IsCoreApart(this, out var gap) && gap.Width > 0f ? gap.Point : point;

    /// <summary>
    /// Measures the gap to another shape, if it is narrower than a limit. A triangle has only a front.
    /// </summary>
    public bool IsWithin(float limit, in Convex other, out Gap gap)
    {
        if (other.IsTriangle)
            return IsWithinOfTriangle(limit, other, out gap);

        gap = GapTo(other);
        return gap.Width < limit;
    }

    /// <summary>Moves the shape until it meets another; <paramref name="share"/> of the travel is then done.</summary>
    public bool Sweep(Vector3 travel, in Convex other, out float share, out Gap gap)
    {
        (share, gap) = (0f, default);
        for (int i = 0; i < MostSweepSteps; i++)
        {
            if (!Moved(travel * share).IsWithin(float.MaxValue, other, out gap))
                return false;
            if (gap.Width < Tolerance)
                return true;

            // A convex shape lies wholly behind the plane at its nearest point, so it is safe to go that far.
            float closing = -Vector3.Dot(travel, gap.Normal);
            if (gap.Width > closing * (1f - share))
                return false;

            share += gap.Width / closing;
        }

        return false;
    }

    private bool IsWithinOfTriangle(float limit, in Convex triangle, out Gap gap)
    {
        var face = triangle.Face;
        var lowest = Center + CoreSupport(-face);
        float height = Vector3.Dot(lowest - triangle.Center, face);
        gap = new Gap(lowest - face * height, face, height - Radius);
        if (gap.Width >= limit || Vector3.Dot(Center - triangle.Center, face) < -Radius)
            return false;
        if (height > -Thickness && RayProbe.IsOver(gap.Point, triangle, face))
            return true;

        gap = GapTo(triangle);
        return gap.Width < limit && Vector3.Dot(gap.Normal, face) > -0.1f;
    }

    private Gap GapTo(in Convex other)
    {
        bool isApart = IsCoreApart(other, out var gap);
        if (isApart && gap.Width + Radius + other.Radius > ClearGap)
            return gap;

        // Swollen a little, the shapes overlap for certain, and the depth of that can be measured.
        const float swelling = 2f * ClearGap;
        bool overlaps = NarrowPhase.MprEpa(
            this with { Radius = Radius + swelling }, other, JQuaternion.Identity, other.Center - Center,
            out _, out var point, out var normal, out float depth);
        if (overlaps)
            return new Gap(Center + (Vector3)point, -(Vector3)normal, swelling - depth);

        return isApart ? gap : new Gap(Center, Vector3.Up, float.MaxValue);
    }

    private bool IsCoreApart(in Convex other, out Gap gap)
    {
        bool isApart = NarrowPhase.Distance(
            Core, other.Core, JQuaternion.Identity, other.Center - Center,
            out var own, out var point, out var toward, out float distance);

        // The library leaves both points out when its first guess, the line between the centres, is the answer.
        if (own == point)
            point = other.Center - Center;

        var normal = -(Vector3)toward;
        gap = new Gap(Center + (Vector3)point + normal * other.Radius, normal, distance - Radius - other.Radius);
        return isApart;
    }
}
