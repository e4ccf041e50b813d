using SkiaSharp;

namespace Ostrevan.Engine;

/// <param name="Quad">Around the ink and its field, in ems from the glyph's origin, y up.</param>
/// <param name="Uv">Its place in the atlas; the corner of least y is the quad's top.</param>
internal readonly record struct GlyphSprite(Rect Quad, Rect Uv);

/// <summary>The one texture with the distance fields of all glyphs drawn so far, packed row by row.</summary>
internal static class GlyphAtlas
{
    /// <summary>How much the field's value changes over the length of an em.</summary>
    public const float FieldPerEm = 0.5f * PixelsPerEm / Spread;

    private const int PixelsPerEm = 64;
    private const int Spread = 12;
    private const int Width = 2048;
    private const int Height = 4096;

    private static int _x;
    private static int _y;
    private static int _rowHeight;

    public static Texture Texture => field ??= new Texture(Width, Height, TextureFormat.Alpha);

    /// <summary>Goes up when the atlas is full and starts afresh, which ends all earlier sprites.</summary>
    public static int Generation { get; private set; } = 1;

    /// <param name="outline">As a <see cref="GlyphShape"/> makes it; it is scaled in place.</param>
    public static GlyphSprite Add(SKPath outline)
    {
        outline.Transform(SKMatrix.CreateScale(PixelsPerEm / FontFace.Em, PixelsPerEm / FontFace.Em));
        var box = SKRectI.Inflate(SKRectI.Ceiling(outline.TightBounds, outwards: true), Spread, Spread);
        outline.Offset(-box.Left, -box.Top);

        if (_x + box.Width > Width)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + box.Height > Height)
            (_x, _y, _rowHeight, Generation) = (0, 0, 0, Generation + 1);

        Texture.Write(_x, _y, box.Width, box.Height, DistanceField.Of(outline, box.Width, box.Height, Spread));

        // Half a pixel in from each side, so that filtering never reads a neighbour.
        var size = new Vector2(box.Width - 1, box.Height - 1);
        var atlas = new Vector2(Width, Height);
        var sprite = new GlyphSprite(
            new Rect(new Vector2(box.Left + 0.5f, 0.5f - box.Bottom) / PixelsPerEm, size / PixelsPerEm),
            new Rect(new Vector2(_x + 0.5f, _y + 0.5f) / atlas, size / atlas));
        _x += box.Width;
        _rowHeight = Math.Max(_rowHeight, box.Height);
        return sprite;
    }
}
