namespace Ostrevan.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LineLayout(0);

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class Column() : LineLayout(1);

/// <summary>
/// Gives each child its preferred size along the line, less when short of room and more when it is flexible. A child
/// with no layout element keeps the size it has.
/// </summary>
public abstract class LineLayout(int direction) : LayoutGroup
{
    /// <summary>Canvas units between neighbours.</summary>
    [Serialized]
    [Unit("canvas units")]
    private float Spacing { get; set; }

    /// <summary>Whether children fill the line's breadth: a column's width, a row's height.</summary>
    [Serialized]
    private bool Stretch { get; set; } = true;

    public override LayoutSize Measure(int axis)
    {
        using var members = RentMembers();
        var total = Total(members.Items, axis);
        return new LayoutSize(total.X + 2f * Padding[axis], total.Y + 2f * Padding[axis], total.Z);
    }

    internal override void Arrange(int axis)
    {
        using var members = RentMembers();
        if (axis == direction)
            ArrangeAlong(members.Items);
        else
            ArrangeAcross(members.Items, axis);
    }

    private static LayoutSize SizeOf(UiRect member, int axis)
    {
        if (member.Entity.Get<ILayoutElement>() is not null)
            return UiLayout.Measure(member.Entity, axis);

        return new LayoutSize(member.Size[axis], member.Size[axis], 0f);
    }

    /// <summary>The least, preferred and flexible sizes of all members together.</summary>
    private Vector3 Total(List<UiRect> members, int axis)
    {
        var total = Vector3.Zero;
        foreach (var member in members)
        {
            var (min, preferred, flexible) = SizeOf(member, axis);
            var size = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + size : Vector3.Max(total, size);
        }

        float gaps = axis == direction ? Spacing * Math.Max(0, members.Count - 1) : 0f;
        return total + new Vector3(gaps, gaps, 0f);
    }

    private void ArrangeAlong(List<UiRect> members)
    {
        var total = Total(members, direction);
        float granted = Scalar.InverseLerp(total.X, total.Y, Room(direction));
        float spare = total.Z > 0f ? MathF.Max(0f, Room(direction) - total.Y) : 0f;
        float start = StartOf(direction, Scalar.Lerp(total.X, total.Y, granted) + spare);
        foreach (var member in members)
        {
            var (min, preferred, flexible) = SizeOf(member, direction);
            float length = Scalar.Lerp(min, preferred, granted) + (spare > 0f ? spare * flexible / total.Z : 0f);
            Place(member, direction, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> members, int axis)
    {
        foreach (var member in members)
        {
            var (min, preferred, flexible) = SizeOf(member, axis);
            float length = Stretch || flexible > 0f ? Room(axis) : Scalar.Clamp(Room(axis), min, preferred);
            Place(member, axis, StartOf(axis, length), length);
        }
    }
}
