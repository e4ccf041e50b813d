namespace Ostrevan.Engine;

public enum InputPhase
{
    Started,
    Performed,
    Cancelled,
}

/// <summary>Which edges of a press perform a button action.</summary>
public enum PressInteraction
{
    /// <summary>No interaction: performed on the press.</summary>
    None,
    PressOnly,
    ReleaseOnly,
    PressAndRelease,
}

/// <summary>One callback of an action.</summary>
/// <param name="Control">The control that caused it.</param>
/// <param name="Vector">The action's value as a direction or a position.</param>
/// <param name="Interaction">The press interaction that was performed, if any.</param>
public readonly record struct InputContext(
    InputAction Action, InputPhase Phase, InputControl Control, Vector2 Vector, PressInteraction Interaction = default)
{
    public bool IsPerformed => Phase == InputPhase.Performed;

    public bool IsCancelled => Phase == InputPhase.Cancelled;

    /// <summary>The action's value as a button or an axis.</summary>
    public float Value => Vector.X;

    public bool IsPressed => Value >= 0.5f;

    public InputDevice Device => Control.Device;
}
