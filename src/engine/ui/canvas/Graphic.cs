namespace Ostrevan.Engine;

/// <summary>Something that a canvas draws in its entity's rectangle: parents first, then children in order.</summary>
public abstract class Graphic : UiBehaviour
{
    [Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits its rectangle. The hit goes to the nearest handler at or above it.</summary>
    [Serialized]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Multiplies the whole drawing. Widgets show their state through it and leave the colour alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds this frame's shapes, given in the space of <see cref="UiRect.Area"/>.</summary>
    protected internal abstract void Draw(in GraphicContext context);

    protected override void WhenEnabled() => InvalidateLayout();

    protected override void WhenDisabled() => InvalidateLayout();
}
