using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

public enum OverlayMode
{
    /// <summary>The colour, times the texture if there is one.</summary>
    Plain,

    /// <summary>The texture is a distance field whose edge lies at one half, with more inside.</summary>
    Glyph,

    /// <summary>A rounded rectangle, exact at any size.</summary>
    RoundedRect,
}

/// <summary>A corner of an overlay triangle. Positions are screen pixels from the bottom left.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct OverlayVertex(Vector2 position, Color32 color, Vector2 uv = default)
{
    public Vector2 Position = position;

    /// <summary>A place in the texture; for a rounded rectangle, pixels from its centre along its own axes.</summary>
    public Vector2 Uv = uv;

    public Color32 Color = color;

    /// <summary>The colour of a glyph's outline or a rectangle's border.</summary>
    public Color32 EdgeColor;

    /// <summary>Half a rectangle's width and height, in pixels.</summary>
    public Vector2 HalfSize;

    /// <summary>A rectangle's corner radius in pixels; how much bolder a glyph is, in field values.</summary>
    public float Radius;

    /// <summary>
    /// A rectangle's border, inward, in pixels; a glyph's outline, outward, in field values (0..0.5).
    /// </summary>
    public float EdgeWidth;

    /// <summary>How far the edge is blurred to either side, in the unit of <see cref="EdgeWidth"/>.</summary>
    public float Softness;

    public OverlayMode Mode;

    public static OverlayVertex Glyph(
        Vector2 position, Color32 color, Vector2 uv, Color32 outline = default, float outlineWidth = 0f) =>
        new(position, color, uv) { Mode = OverlayMode.Glyph, EdgeColor = outline, EdgeWidth = outlineWidth };
}
