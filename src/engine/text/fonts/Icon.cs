using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>A picture that is set like a character. It is drawn in a box 100 high, with y down.</summary>
[Serializable]
public sealed class Icon
{
    /// <summary>The height of the box in ems: a little more than a capital, on which it is centred.</summary>
    private const float Height = 1.1f;

    private const float Margin = 5f;
    private const float Unit = Height / 100f;

    public string Name = "";

    /// <summary>The width of the box.</summary>
    public float Width = 100f;

    /// <summary>From back to front.</summary>
    public IconLayer[] Layers = [];

    /// <summary>In ems.</summary>
    internal float Advance => (Width + 2f * Margin) * Unit;

    internal (GlyphShape Shape, Color? Color)[] Shapes => field ??=
    [
        .. Layers.Index().Where(layer => !layer.Item.Cut)
            .Select(layer => (new GlyphShape(() => Outline(layer.Index)), layer.Item.Color)),
    ];

    private SKPath Outline(int layer)
    {
        var path = Layers[layer].Outline(Width);
        foreach (var hole in Layers.Skip(layer + 1).TakeWhile(next => next.Cut))
        {
            using var whole = path;
            using var cut = hole.Outline(Width);
            path = whole.Op(cut, SKPathOp.Difference);
        }

        const float scale = Unit * FontFace.Em;
        const float top = -(TextLayout.CapHeight + Height) / 2f * FontFace.Em;
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, Margin * scale, top));
        return path;
    }
}
