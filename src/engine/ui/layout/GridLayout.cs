namespace Ostrevan.Engine;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>The size of each child, in canvas units.</summary>
    [Serialized]
    [Unit("canvas units")]
    private Vector2 Cell { get; set; } = new(100f);

    /// <summary>Canvas units between columns and between rows.</summary>
    [Serialized]
    [Unit("canvas units")]
    private Vector2 Spacing { get; set; }

    /// <summary>Cells to a row; 0 for as many as fit.</summary>
    [Serialized]
    private int Columns { get; set; }

    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, Scalar.FloorToInt((Room(0) + Spacing.X) / (Cell.X + Spacing.X)));

    public override LayoutSize Measure(int axis)
    {
        using var members = RentMembers();
        float length = Extent(axis, members.Items.Count) + 2f * Padding[axis];
        return new LayoutSize(length, length);
    }

    internal override void Arrange(int axis)
    {
        using var members = RentMembers();
        float start = StartOf(axis, Extent(axis, members.Items.Count));
        for (int i = 0; i < members.Items.Count; i++)
        {
            int step = axis == 0 ? i % ColumnCount : i / ColumnCount;
            Place(members.Items[i], axis, start + step * (Cell + Spacing)[axis], Cell[axis]);
        }
    }

    private float Extent(int axis, int count)
    {
        int cells = axis == 0 ? Math.Min(count, ColumnCount) : (count + ColumnCount - 1) / ColumnCount;
        return MathF.Max(0f, cells * (Cell + Spacing)[axis] - Spacing[axis]);
    }
}
