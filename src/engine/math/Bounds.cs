/*
 * Describes a box by its centre and full size, and works out half sizes and corners from them on
 * each call. Joining goes through the corners and back, while the tests compare centre distances
 * with half sizes. Sizes must not be negative, or Contains fails for any point.
 */
namespace Ostrevan.Engine;

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size * 0.5f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// A default box is a point at the origin, so growing from default keeps the origin inside.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) =>
        FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box with every side moved out by a margin.</summary>
    public readonly Bounds Grown(float margin) => new(Center, Size + new Vector3(2f * margin));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Touching counts: boxes of size 2 whose centres are 2 apart on one axis intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest axis-aligned box around this one once it has been transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z);
}
