/*
 * Measures, lays out and draws one text inside its interface rectangle. Setters that go through
 * Change invalidate the layout when the value differs; Measure then answers from the current
 * properties, and Draw hands the label itself to the mesher.
 */
namespace Ostrevan.Engine;

/// <summary>A text in an interface rectangle. It asks layouts for the room that it needs at its full size.</summary>
public sealed class Label : Graphic, IText, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly TextMesher _mesher = new();

    [Serialized] public string Text { get; set => Change(ref field, value); } = "";
    [Serialized] public TextLook? Style { get; set => Change(ref field, value); }
    [Serialized] public Font? Font { get; set => Change(ref field, value); }
    [Serialized] public float FontSize { get; set => Change(ref field, value); } = 32f;
    /// <summary>
    /// Setting this, like Alignment or RightToLeft, does not invalidate the layout.
    /// </summary>
    [Serialized] public float MinFontSize { get; set; }
    [Serialized] public FontWeight FontWeight { get; set => Change(ref field, value); }
    [Serialized] public FontStyle FontStyle { get; set => Change(ref field, value); }
    [Serialized] public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    [Serialized] public float CharacterSpacing { get; set => Change(ref field, value); }
    [Serialized] public bool Wrap { get; set => Change(ref field, value); } = true;
    [Serialized] public bool RichText { get; set => Change(ref field, value); } = true;
    [Serialized] public bool RightToLeft { get; set; }

    public TextLayout Layout => _layout.Set(this, UiRect.Area, UiRect.Area.Size, UiRect.IsMirrored);

    /// <summary>The width without wrapping, and the height at the rectangle's present width.</summary>
    public Vector2 PreferredSize => new(Measure(0).Preferred, Measure(1).Preferred);

    /// <summary>
    /// Axis 0 gives the width, any other value the height. The height depends on the rectangle's
    /// current width, so widths must be settled before heights are asked for.
    /// </summary>
    public LayoutSize Measure(int axis) =>
        new(Preferred: axis == 0 ? _layout.Measure(this).X : _layout.Measure(this, UiRect.Area.Width).Y);

    protected internal override void Draw(in GraphicContext context) => _mesher.Draw(this, context);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Paired with the removal in WhenDisabled, so the set holds this label only while it is
        // enabled.
        TextAudit.Live.Add(this);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        TextAudit.Live.Remove(this);
    }

    private void Change<T>(ref T stored, T value)
    {
        // Assigning an equal value, such as 32 to a new label's FontSize, costs no layout; nulls
        // compare safely.
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        // Stored first, so that a measurement prompted by the invalidation sees the new value.
        stored = value;
        InvalidateLayout();
    }
}
