using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>One loaded font file.</summary>
internal sealed class FontFace(SKTypeface typeface)
{
    /// <summary>The size at which all text is shaped and outlined, before it is scaled to its own.</summary>
    public const float Em = 256f;

    private readonly Dictionary<ushort, GlyphShape> _shapes = [];

    public SKTypeface Typeface => typeface;

    public SKFont Outlines { get; } = new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true };

    public bool Has(int codePoint) => Outlines.ContainsGlyph(codePoint);

    /// <summary>In ems.</summary>
    public float AdvanceOf(ushort glyph) => Outlines.MeasureText([glyph]) / Em;

    public GlyphShape ShapeOf(ushort glyph) => _shapes.GetValueOrDefault(glyph) ?? AddShape(glyph);

    private GlyphShape AddShape(ushort glyph) => _shapes[glyph] = new GlyphShape(() => Outlines.GetGlyphPath(glyph));
}
