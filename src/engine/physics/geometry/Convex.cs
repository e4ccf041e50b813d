using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>
/// A convex shape in world space: a core with a skin of even thickness around it. A sphere is a point with a skin and
/// a capsule a line with one, which makes distances to them exact.
/// </summary>
internal readonly partial record struct Convex : ISupportMappable
{
    /// <summary>Units. Surfaces closer than this are taken to meet.</summary>
    public const float Tolerance = 1e-3f;

    public Vector3 Center { get; init; }

    // From the centre: the half axes of a box or a line, the corners of a triangle, or the axes of a hull's points.
    public Vector3 X { get; init; }
    public Vector3 Y { get; init; }
    public Vector3 Z { get; init; }

    /// <summary>The thickness of the skin.</summary>
    public float Radius { get; init; }

    public bool IsTriangle { get; private init; }

    /// <summary>The corners of a hull; null for any other shape.</summary>
    public Vector3[]? Points { get; private init; }

    public bool IsRound => Radius > 0f;

    /// <summary>Out of the front of a triangle.</summary>
    public Vector3 Face => Vector3.Normalize(Vector3.Cross(Y - X, Z - X));

    /// <summary>About how far the centre is from the nearest side.</summary>
    public float Thickness => IsRound ? Radius : Bounds.Extents is var e ? MathF.Min(e.X, MathF.Min(e.Y, e.Z)) : 0f;

    public Bounds Bounds => Points is null && !IsTriangle
        ? new Bounds(Center, 2f * (Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z) + new Vector3(Radius)))
        : Bounds.FromMinMax(Center + Extreme(-1f), Center + Extreme(1f));

    public static Convex Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    public static Convex Capsule(Vector3 end1, Vector3 end2, float radius) =>
        new() { Center = (end1 + end2) * 0.5f, Y = (end2 - end1) * 0.5f, Radius = radius };

    public static Convex Box(Vector3 center, Vector3 halfSize, in Matrix4x4 pose) => new()
    {
        Center = Vector3.Transform(center, pose),
        X = pose.X.AsVector3() * halfSize.X,
        Y = pose.Y.AsVector3() * halfSize.Y,
        Z = pose.Z.AsVector3() * halfSize.Z,
    };

    /// <summary>The hull of points that are given from <paramref name="center"/>, which must lie inside.</summary>
    public static Convex Hull(Vector3 center, Vector3[] points, in Matrix4x4 pose) =>
        Box(center, Vector3.One, pose) with { Points = points };

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3f;
        return new Convex { Center = center, X = a - center, Y = b - center, Z = c - center, IsTriangle = true };
    }

    public Convex Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>How far the shape rises above a plane.</summary>
    public float HeightAbove(Vector3 point, Vector3 normal) =>
        Vector3.Dot(Center - point + CoreSupport(normal), normal) + Radius;

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 toward = direction;
        var support = CoreSupport(toward);
        result = IsRound && toward.Length() is > 0f and var length ? support + toward * (Radius / length) : support;
    }

    public void GetCenter(out JVector point) => point = default;

    /// <summary>The core's farthest point in a direction, from the centre.</summary>
    private Vector3 CoreSupport(Vector3 direction)
    {
        var along = new Vector3(Vector3.Dot(direction, X), Vector3.Dot(direction, Y), Vector3.Dot(direction, Z));
        if (IsTriangle)
            return along.X >= along.Y && along.X >= along.Z ? X : along.Y >= along.Z ? Y : Z;

        var corner = Points is null ? Vector3.CopySign(Vector3.One, along) : Farthest(Points, along);
        return X * corner.X + Y * corner.Y + Z * corner.Z;
    }

    private Vector3 Extreme(float sign) => new(
        CoreSupport(Vector3.UnitX * sign).X, CoreSupport(Vector3.UnitY * sign).Y, CoreSupport(Vector3.UnitZ * sign).Z);

    /// <summary>The point that lies farthest in a direction.</summary>
    public static Vector3 Farthest(ReadOnlySpan<Vector3> points, Vector3 direction)
    {
        var (farthest, most) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
        {
            if (Vector3.Dot(point, direction) is var along && along > most)
                (farthest, most) = (point, along);
        }

        return farthest;
    }
}
