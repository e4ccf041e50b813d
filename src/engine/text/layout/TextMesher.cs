using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A corner of a glyph's quad, in the text's own space.</summary>
/// <param name="Character">The index of the character that it belongs to.</param>
/// <param name="Swell">How much bolder the glyph is drawn, in distance-field values.</param>
/// <param name="Softness">How far its edge is blurred, in distance-field values.</param>
internal readonly record struct TextCorner(
    Vector2 Position, Vector2 Uv, Color Color, int Character, float Swell, float Softness);

/// <summary>Turns a layout into quads: all shadows, all outlines, then the faces, which nothing covers.</summary>
internal sealed class TextMesher
{
    private const float ItalicSlant = 0.2f;

    /// <summary>Any more, and the edge of the quad would show.</summary>
    private const float WidestSwell = 0.42f;

    private readonly List<TextCorner> _corners = [];
    private (int Layout, int Atlas, TextLook? Look, Color Color, int Poses) _built;

    /// <summary>Four to a quad, clockwise from the bottom left.</summary>
    public ReadOnlySpan<TextCorner> Corners => CollectionsMarshal.AsSpan(_corners);

    /// <summary>Brings the corners up to date, and tells whether they changed.</summary>
    public bool Update(ITextSource text, TextCharacters? characters = null)
    {
        var layout = text.Layout;
        var state = (layout.Version, GlyphAtlas.Generation, text.Style, text.Color, characters?.Version ?? 0);
        if (state == _built)
            return false;

        _built = state;
        _corners.Clear();
        var look = text.Style ?? TextLook.Plain;
        var colors = look.Gradient * new VertexGradient(text.Color);
        float swell = MathF.Min(look.OutlineWidth * GlyphAtlas.FieldPerEm, WidestSwell);
        float blur = MathF.Min(look.ShadowSoftness * GlyphAtlas.FieldPerEm / 2f, 0.5f - swell);
        if (look.ShadowColor.A > 0f)
            AddLayer(new Layer(look.ShadowColor, look.ShadowOffset, swell, blur));
        if (swell > 0f)
            AddLayer(new Layer(look.OutlineColor, Swell: swell));
        AddLayer(default);
        return true;

        void AddLayer(Layer layer)
        {
            foreach (var glyph in layout.Glyphs)
            {
                int index = glyph.Character;
                AddQuad(glyph, layout.Characters[index], characters?[index].Colors ?? colors, layer);
            }
        }
    }

    /// <summary>Puts the text on the overlay.</summary>
    public void Draw(ITextSource text, in GraphicContext context)
    {
        Update(text);
        var corners = Corners;
        Span<OverlayVertex> quad = stackalloc OverlayVertex[4];
        for (int i = 0; i < corners.Length; i++)
        {
            ref readonly var corner = ref corners[i];
            var position = Vector2.Transform(corner.Position, context.ToScreen);
            var vertex = OverlayVertex.Glyph(position, corner.Color * context.Tint, corner.Uv);
            quad[i % 4] = vertex with { Radius = corner.Swell, Softness = corner.Softness };
            if (i % 4 == 3)
                context.Overlay.AddQuads(quad, GlyphAtlas.Texture);
        }
    }

    private void AddQuad(PlacedGlyph glyph, Rect cell, VertexGradient colors, Layer layer)
    {
        if (glyph.Shape.Sprite is not var (quad, uv))
            return;

        // A shadow, a tag and an icon bring their own colour, and still fade with the text.
        var own = layer.Color is { } behind ? behind with { A = behind.A * (glyph.Color?.A ?? 1f) } : glyph.Color;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i < 2 ? 0f : 1f, i is 0 or 3 ? 0f : 1f);
            var offset = quad.Min + quad.Size * corner;
            if (glyph.Italic)
                offset.X += offset.Y * ItalicSlant;

            var position = glyph.Origin + offset * glyph.Size;
            var color = colors.At((position - cell.Min) / Vector2.Max(cell.Size, new Vector2(1e-6f)));
            _corners.Add(new TextCorner(
                position + layer.Offset * glyph.Size,
                uv.Min + uv.Size * corner with { Y = 1f - corner.Y },
                own * new Color(1f, 1f, 1f, color.A) ?? color,
                glyph.Character,
                layer.Swell,
                layer.Softness));
        }
    }

    private readonly record struct Layer(Color? Color, Vector2 Offset = default, float Swell = 0f, float Softness = 0f);
}
