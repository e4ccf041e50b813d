namespace Ostrevan.Engine;

// Named axes and buttons are the actions of one set that is always on. An unknown name reads as rest.
public static partial class Inputs
{
    private const string NamedKey = "engine/input/Named";

    private static InputActionSet? _named;

    /// <summary>The unsmoothed value, -1 to 1. A tap shorter than the frame counts for that frame.</summary>
    public static float Axis(string name) =>
        _named?.FindAction(name) is { } action ? action.Value != 0f ? action.Value : action.TapValue : 0f;

    public static bool ButtonHeld(string name) => _named?.FindAction(name)?.IsPressed ?? false;

    /// <summary>Whether the button, or a key of the axis, was pressed this frame.</summary>
    public static bool ButtonWentDown(string name) => _named?.FindAction(name)?.WentDown ?? false;

    public static bool ButtonWentUp(string name) => _named?.FindAction(name)?.WentUp ?? false;

    /// <inheritdoc cref="InputAction.HoldOff"/>
    public static void HoldOff(string name) => _named?.FindAction(name)?.HoldOff();

    private static void LoadNamed()
    {
        if (_named is not null)
            return;

        _named = Catalog.LoadAssetAsync<InputActionSet>(NamedKey).Result ?? new InputActionSet();
        _named.Enable();
    }
}
