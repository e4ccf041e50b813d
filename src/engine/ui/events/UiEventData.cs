namespace Ostrevan.Engine;

/// <summary>What a handler is told. Modules reuse these objects, so a handler must not keep one.</summary>
public class UiEventData(EventSystem system)
{
    /// <summary>Whether a handler claimed the event, which keeps the module from sending this frame's others.</summary>
    public bool IsUsed { get; internal set; }

    /// <summary>The current selection.</summary>
    public Entity? Selected { get => system.Selected; set => system.Select(value); }

    public void Use() => IsUsed = true;
}

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}

/// <summary>A push of the stick, pad or arrow keys.</summary>
public sealed class MoveData(EventSystem system) : UiEventData(system)
{
    public MoveDirection Direction { get; set; }

    /// <summary>The direction as a unit step, y up; zero for none.</summary>
    public Vector2 Step => Direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Down => -Vector2.UnitY,
        _ => default,
    };
}
