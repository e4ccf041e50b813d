/*
 * Works out where a control or group lies, as a node in a tree of boxes. Arrange is called on a
 * window's root and settles x fully before y. On each axis Measure climbs from the children to
 * find the wanted lengths, then Place descends and hands out the real ones. Areas are zero until
 * then.
 */
namespace Ostrevan.Engine;

/// <summary>The place of one control or group.</summary>
internal sealed class GuiBox
{
    private const float Spacing = 3f;

    private Vector2 _wanted;
    private Vector2 _corner;
    private Vector2 _size;

    public List<GuiBox> Children { get; } = [];

    public GuiStyle Style { get; private set; } = GuiSkin.Bare;

    public GuiContent Content { get; set; }

    /// <summary>The axis along which a group places its children.</summary>
    public int Direction { get; set; }

    /// <summary>Its share of the spare room on each axis.</summary>
    public Vector2 Stretch { get; set; }

    public float Gap { get; set; }

    /// <summary>How far a scroll view has moved down; null for everything else.</summary>
    public float? Scroll { get; set; }

    /// <summary>How much higher a scroll view's contents are than the view.</summary>
    public float Overflow { get; private set; }

    public Rect Area => new(_corner, _size);

    /// <summary>
    /// Direction may stay, because Begin sets it for groups and a box without children ignores it.
    /// </summary>
    public GuiBox Reset(GuiStyle style)
    {
        Children.Clear();
        (Style, Content, Stretch, Gap, Scroll, Overflow) = (style, default, default, 0f, null, 0f);
        _wanted = _corner = _size = default;
        return this;
    }

    /// <summary>Widths come first, because a wrapped text's height depends on its width.</summary>
    public void Arrange(Rect area)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            Measure(axis);
            Place(axis, area.Min[axis], area.Size[axis]);
        }
    }

    private void Measure(int axis)
    {
        // Across, a wrapping text asks only for its frame and relies on stretch for more. Down, it
        // is measured at the width that Place has just given it.
        float length = Children.Count == 0 ? Style.Measure(Content, axis == 0 ? 0f : _size.X)[axis] : 0f;
        foreach (var child in Children)
        {
            child.Measure(axis);
            length = axis == Direction ? length + child.LengthAlong(axis) : MathF.Max(length, child._wanted[axis]);
            if (child.Scroll is not null || (axis == 0 && child.Stretch.X > 0f))
                Stretch = Stretch.WithElement(axis, 1f);
        }

        if (Children.Count > 0)
            length += 2f * Style.Padding[axis] + (axis == Direction ? Spacing * (Children.Count - 1) : 0f);
        // A scroll view asks for no length, so tall contents cannot push its parents apart; it
        // lives on spare room alone.
        if (Scroll is not null)
            (length, Stretch) = (0f, Vector2.One);
        _wanted[axis] = length;
    }

    private void Place(int axis, float start, float length)
    {
        (_corner[axis], _size[axis]) = (start, length);
        (start, length) = (start + Style.Padding[axis], length - 2f * Style.Padding[axis]);
        if (axis == Direction)
        {
            PlaceInLine(start, length);
            return;
        }

        foreach (var child in Children)
            child.Place(axis, start, child.Stretch[axis] > 0f ? length : child._wanted[axis]);
    }

    private void PlaceInLine(float start, float length)
    {
        (float spare, float shares) = (length + Spacing, 0f);
        // The loop takes off one spacing per child, one more than there are gaps, hence the extra
        // one at the start. For a length of 100 and children of 30 and 40, 103 - 33 - 43 leaves
        // 27.
        foreach (var child in Children)
            (spare, shares) = (spare - child.LengthAlong(Direction) - Spacing, shares + child.Stretch[Direction]);

        if (Scroll is { } scroll && Direction == 1)
        {
            // Contents that exceed the view by 50 leave spare at -50, so a scroll of 80 is cut to
            // 50 and the children start 50 higher.
            Overflow = MathF.Max(-spare, 0f);
            Scroll = Scalar.Clamp(scroll, 0f, Overflow);
            start -= Scroll.Value;
        }

        // Without room to spare nobody shrinks; the children run past the end.
        float share = shares > 0f ? MathF.Max(spare, 0f) / shares : 0f;
        foreach (var child in Children)
        {
            float taken = child.LengthAlong(Direction) + share * child.Stretch[Direction];
            child.Place(Direction, start, taken);
            start += taken + Spacing;
        }
    }

    private float LengthAlong(int axis) => _wanted[axis] + Gap;
}
