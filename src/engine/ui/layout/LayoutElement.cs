namespace Ostrevan.Engine;

/// <summary>Overrides what its entity asks of a layout. A negative part is left to its other elements.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement, ILayoutIgnorer
{
    /// <summary>The least width and height, in canvas units.</summary>
    [Serialized]
    [Unit("canvas units")]
    public Vector2 Min { get; set => Change(ref field, value); } = -Vector2.One;

    /// <summary>The width and height it gets when there is room, in canvas units.</summary>
    [Serialized]
    [Unit("canvas units")]
    public Vector2 Preferred { get; set => Change(ref field, value); } = -Vector2.One;

    /// <summary>Its share of the width and height left over.</summary>
    [Serialized]
    public Vector2 Flexible { get; set => Change(ref field, value); } = -Vector2.One;

    /// <summary>Leaves the entity on its own anchors, as for a background inside a group.</summary>
    [Serialized]
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public int LayoutPriority => 1;

    public LayoutSize Measure(int axis) => new(Min[axis], Preferred[axis], Flexible[axis]);

    protected override void WhenEnabled() => InvalidateLayout();

    protected override void WhenDisabled() => InvalidateLayout();

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        InvalidateLayout();
    }
}
