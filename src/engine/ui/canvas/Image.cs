namespace Ostrevan.Engine;

public enum FillDirection
{
    Rightward,
    Upward,
}

/// <summary>A rounded panel with a border, a gradient and a soft shadow; or a sprite in its own proportions.</summary>
public sealed class Image : Graphic
{
    /// <summary>Shown in place of the panel, as large as fits.</summary>
    [Serialized]
    public Sprite? Sprite { get; set; }

    /// <summary>Canvas units; anything above half the shorter side makes a pill or a circle.</summary>
    [Unit("canvas units")]
    public float Radius;

    /// <summary>Multiplies the colour toward the bottom edge.</summary>
    public Color Shade = Color.White;

    /// <summary>The width of the border, inward, in canvas units.</summary>
    [Unit("canvas units")]
    public float Border;

    public Color BorderColor = Color.White;

    /// <summary>The shadow's colour; clear for none.</summary>
    public Color Shadow;

    /// <summary>Canvas units, y up.</summary>
    [Unit("canvas units")]
    public Vector2 ShadowOffset = new(0f, -8f);

    /// <summary>Canvas units to either side of a panel's shadow edge.</summary>
    [Unit("canvas units")]
    public float ShadowBlur = 16f;

    /// <summary>The part that shows, 0 to 1. A panel keeps its round corners as it grows; a sprite is cut.</summary>
    [Serialized]
    public float FillAmount { get; set; } = 1f;

    public FillDirection FillDirection;

    protected internal override void Draw(in GraphicContext context)
    {
        var filled = Vector2.One.WithElement((int)FillDirection, Scalar.Clamp01(FillAmount));
        var area = UiRect.Area;
        if (area.Width * filled.X <= 0f || area.Height * filled.Y <= 0f)
            return;

        var shadow = Shadow with { A = Shadow.A * Color.A * context.Tint.A };
        if (Sprite is null)
        {
            DrawPanel(context, new Rect(area.Min, area.Size * filled), shadow);
            return;
        }

        var size = Sprite.Size * MathF.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y);
        var min = area.Center - size / 2f;
        if (shadow.A > 0f)
            DrawSprite(context, new Rect(min + ShadowOffset, size), filled, shadow, shadow);
        DrawSprite(context, new Rect(min, size), filled, Color * context.Tint, Color * context.Tint * Shade);
    }

    private void DrawPanel(in GraphicContext context, Rect area, Color shadow)
    {
        float radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2f);
        if (shadow.A > 0f)
        {
            var cast = new Rect(area.Min + ShadowOffset, area.Size);
            context.Overlay.AddRoundedRect(cast, shadow, radius, softness: ShadowBlur, toScreen: context.ToScreen);
        }

        if (Color.A <= 0f && Border <= 0f)
            return;

        var color = Color * context.Tint;
        context.Overlay.AddRoundedRect(
            area, color, radius, Border, BorderColor * context.Tint, softness: 0f, context.ToScreen, color * Shade);
    }

    private void DrawSprite(in GraphicContext context, Rect area, Vector2 filled, Color top, Color bottom)
    {
        Span<OverlayVertex> corners = stackalloc OverlayVertex[4];
        for (int i = 0; i < corners.Length; i++)
        {
            var part = new Vector2(i < 2 ? 0f : 1f, i is 0 or 3 ? 0f : 1f) * filled;
            var position = Vector2.Transform(area.Min + area.Size * part, context.ToScreen);
            corners[i] = new OverlayVertex(position, Color.Lerp(bottom, top, part.Y), part with { Y = 1f - part.Y });
        }

        context.Overlay.AddQuads(corners, Sprite!.Texture);
    }
}
