/*
 * Holds four corner colours and multiplies, blends or fades them corner by corner, while At mixes
 * them along x and then along y. The operations return a new gradient and leave their operands as
 * they were.
 */
namespace Ostrevan.Engine;

/// <summary>A colour for each corner of a character.</summary>
[Serializable]
public record struct VertexGradient(
    [property: Serialized] Color TopLeft,
    [property: Serialized] Color TopRight,
    [property: Serialized] Color BottomLeft,
    [property: Serialized] Color BottomRight)
{
    public VertexGradient(Color all) : this(all, all, all, all)
    {
    }

    /// <summary>
    /// Corners pair up by position, so a gradient with one colour at all corners tints the other
    /// evenly.
    /// </summary>
    public static VertexGradient operator *(VertexGradient a, VertexGradient b) => new(
        a.TopLeft * b.TopLeft, a.TopRight * b.TopRight, a.BottomLeft * b.BottomLeft, a.BottomRight * b.BottomRight);

    public static VertexGradient Lerp(VertexGradient from, VertexGradient to, float t) => new(
        Color.Lerp(from.TopLeft, to.TopLeft, t),
        Color.Lerp(from.TopRight, to.TopRight, t),
        Color.Lerp(from.BottomLeft, to.BottomLeft, t),
        Color.Lerp(from.BottomRight, to.BottomRight, t));

    /// <summary>
    /// Replaces the alpha instead of multiplying it: corners at 0.5 and 1 both become 0.2 for an
    /// alpha of 0.2.
    /// </summary>
    public readonly VertexGradient WithAlpha(float alpha) => new(
        TopLeft with { A = alpha }, TopRight with { A = alpha },
        BottomLeft with { A = alpha }, BottomRight with { A = alpha });

    /// <summary>The colour at a point given from the bottom left, 0..1 on both axes.</summary>
    public readonly Color At(Vector2 point) => Color.Lerp(
        Color.Lerp(BottomLeft, BottomRight, point.X), Color.Lerp(TopLeft, TopRight, point.X), point.Y);
}
