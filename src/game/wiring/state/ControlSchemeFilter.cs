/*
 * Fires the outlet that matches the control scheme in use. Bang asks for the scheme at that
 * moment, while the base class, if set to answer changes, subscribes Answer once the application
 * is ready; both ways end in the same switch. A scheme without an outlet fires nothing.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells what the player is playing with.</summary>
public sealed class ControlSchemeFilter : ControlsFilter
{
    [Serialized, Outlet] private VoidEvent _touchScreen1 = new(), _touchScreen2 = new(), _touchScreenTilt = new();
    [Serialized, Outlet] private VoidEvent _gamepadXBox = new(), _gamepadDualShock = new(), _gamepadOther = new();
    [Serialized, Outlet] private VoidEvent _keyboardMouse = new(), _appleTvRemote = new();

    [Inlet]
    public void Bang()
    {
        // Only a bang is held back while disabled; a change still gets its answer.
        if (Enabled)
            Answer(App.Instance.Controls.ControlScheme);
    }

    protected override void Subscribe(Controls controls) => controls.OnControlSchemeChanged += Answer;

    /// <summary>
    /// Must name the same method as Subscribe, or the handler would stay attached.
    /// </summary>
    protected override void Unsubscribe(Controls controls) => controls.OnControlSchemeChanged -= Answer;

    private void Answer(ControlScheme scheme) => (scheme switch
    {
        ControlScheme.TouchScreen1 => _touchScreen1,
        ControlScheme.TouchScreen2 => _touchScreen2,
        ControlScheme.TouchScreenTilt => _touchScreenTilt,
        ControlScheme.GamepadXBox => _gamepadXBox,
        ControlScheme.GamepadDualShock => _gamepadDualShock,
        ControlScheme.GamepadOther => _gamepadOther,
        ControlScheme.KeyboardMouse => _keyboardMouse,
        ControlScheme.AppleTvRemote => _appleTvRemote,
        _ => null,
    })?.Invoke();
}
