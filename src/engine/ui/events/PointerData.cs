namespace Ostrevan.Engine;

/// <summary>The state of one finger or one mouse button. Positions are pixels from the bottom left.</summary>
public sealed class PointerData(EventSystem system, InputControl press) : UiEventData(system)
{
    /// <summary>The same device that input actions report for this pointer.</summary>
    public InputDevice Device => press.Device;

    /// <summary>The same id that input actions report for this finger; 0 for the mouse.</summary>
    public int TouchId { get; } = press.TouchId;

    /// <summary>A finger counts as the left button.</summary>
    public MouseButton Button { get; init; }

    public Vector2 Position { get; internal set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches of the wheel this frame.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>What lies under the pointer.</summary>
    public Entity? Target { get; internal set; }

    /// <summary>The entity that took the press.</summary>
    public Entity? Pressed { get; internal set; }

    /// <summary>The entity that a drag from this press goes to.</summary>
    public Entity? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether a drag waits for the pointer to travel a little. A handler may clear it at the press.</summary>
    public bool UsesDragThreshold { get; set; }

    /// <summary>1 for a single click, 2 for the second of a double click.</summary>
    public int ClickCount { get; internal set; }

    internal InputControl Press => press;

    /// <summary>The entity it has entered, and that one's ancestors.</summary>
    internal List<Entity> Hovered { get; } = [];
}
