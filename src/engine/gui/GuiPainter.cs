/*
 * Collects what the repaint pass paints and puts it on an overlay in the order it was added, so
 * later entries cover earlier ones. Draw leaves the list as it is; Clear empties it before the
 * next frame's controls are described. Shaped texts outlive a frame in two dictionaries that swap
 * roles.
 */
namespace Ostrevan.Engine;

/// <summary>
/// Holds the matrix, tint and clip of its moment, as these change while the interface is described.
/// Area is in interface units, Clip in screen pixels.
/// </summary>
internal readonly record struct GuiPaint(
    Rect Area, GuiContent Content, GuiStyle Style, GuiLook Look, Color Tint, Matrix3x2 ToScreen, Rect? Clip);

/// <summary>Keeps this frame's controls until a picture is drawn, and their texts while they are in use.</summary>
internal sealed class GuiPainter
{
    private const float CornerRadius = 4f;

    private readonly List<GuiPaint> _paints = [];
    private Dictionary<(string, GuiStyle), GuiText> _texts = [];
    private Dictionary<(string, GuiStyle), GuiText> _lastTexts = [];

    public IReadOnlyList<GuiPaint> Paints => _paints;

    public void Add(GuiPaint paint) => _paints.Add(paint);

    public void Clear()
    {
        _paints.Clear();
        (_texts, _lastTexts) = (_lastTexts, _texts);
        // Drops the texts that went a whole frame without being asked for.
        _texts.Clear();
    }

    public GuiText TextOf(string text, GuiStyle style)
    {
        // Styles compare by reference, so a style created anew each frame would have its texts
        // shaped again each time.
        var key = (text, style);
        if (!_texts.TryGetValue(key, out var shaped))
            _texts[key] = shaped = _lastTexts.GetValueOrDefault(key) ?? new GuiText(text, style);
        return shaped;
    }

    public void Draw(Overlay overlay)
    {
        foreach (var (area, content, style, look, tint, toScreen, clip) in _paints)
        {
            overlay.Scissor = clip;
            if (look.Background.A > 0f)
                overlay.AddRoundedRect(area, look.Background, CornerRadius, toScreen: toScreen);

            var inner = Rect.FromMinMax(area.Min + style.Padding, area.Max - style.Padding);
            if (content.Image is { } image)
            {
                overlay.AddRect(UiRect.Enclose(inner with { Width = inner.Height }, toScreen), tint, image);
                inner = Rect.FromMinMax(inner.Min + new Vector2(GuiStyle.ImageRoom, 0f), inner.Max);
            }

            // Texts are laid out y up, from their box's bottom left.
            var upright = new Matrix3x2(1f, 0f, 0f, -1f, inner.X, inner.Max.Y) * toScreen;
            if (content.Text is { } text)
                TextOf(text, style).Draw(inner.Size, new GraphicContext(overlay, upright, look.TextColor * tint));
        }

        overlay.Scissor = null;
    }
}
