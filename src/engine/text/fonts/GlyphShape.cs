using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>The outline of a glyph or of an icon's layer. It enters the atlas when it is first drawn.</summary>
/// <param name="outline">Makes the path in units of <see cref="FontFace.Em"/>, y down from the baseline.</param>
internal sealed class GlyphShape(Func<SKPath?> outline)
{
    private GlyphSprite? _sprite;
    private int _generation;

    /// <summary>Null for a shape without ink, such as a space.</summary>
    public GlyphSprite? Sprite
    {
        get
        {
            if (_generation == GlyphAtlas.Generation)
                return _sprite;

            using var path = outline();
            _sprite = path is { IsEmpty: false } ? GlyphAtlas.Add(path) : null;
            _generation = GlyphAtlas.Generation;
            return _sprite;
        }
    }
}
