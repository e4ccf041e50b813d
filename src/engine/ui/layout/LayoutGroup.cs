namespace Ostrevan.Engine;

/// <summary>Places its entity's active children, from the top left, and asks for the room they need.</summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, IChildrenChanged
{
    /// <summary>Canvas units kept free at the left and right, and at the top and bottom.</summary>
    [Serialized]
    [Unit("canvas units")]
    protected Vector2 Padding { get; set; }

    /// <summary>Where children go when room is left over: [0, 0] is bottom left, [1, 1] top right.</summary>
    [Serialized]
    protected Vector2 Align { get; set; } = new(0.5f);

    public abstract LayoutSize Measure(int axis);

    void IChildrenChanged.WhenChildrenChanged() => InvalidateLayout();

    internal abstract void Arrange(int axis);

    protected override void WhenEnabled() => InvalidateLayout();

    protected override void WhenDisabled() => InvalidateLayout();

    private protected float Room(int axis) => UiRect.Area.Size[axis] - 2f * Padding[axis];

    /// <summary>How far from the left or top edge something of this length begins.</summary>
    private protected float StartOf(int axis, float length) =>
        Padding[axis] + (Room(axis) - length) * (axis == 0 ? Align.X : 1f - Align.Y);

    private protected ScratchList<UiRect> RentMembers()
    {
        var members = ScratchList<UiRect>.Rent();
        foreach (var child in Transform.Children)
        {
            var ignorer = child.Entity.Get<ILayoutIgnorer>();
            bool isIgnored = ignorer is { IgnoreLayout: true } and Component { IsLive: true };
            if (!isIgnored && child.Entity.Get<UiRect>() is { IsLive: true } rect)
                members.Items.Add(rect);
        }

        return members;
    }

    private protected static void Place(UiRect member, int axis, float start, float length)
    {
        member.Anchor = Anchoring.At(0f, 1f) with { Pivot = member.Pivot };
        member.Size = member.Size.WithElement(axis, length);
        float position = axis == 0 ? start + length * member.Pivot.X : -start - length * (1f - member.Pivot.Y);
        member.Position = member.Position.WithElement(axis, position);
    }
}
