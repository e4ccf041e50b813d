/*
 * Keeps one engine gamepad for each controller that SDL has open, matched by SDL's joystick ID.
 * The constructor opens the controllers already plugged in; afterwards WindowInput passes on the
 * events it has no case for, and Handle adds, removes or updates pads from them. Buttons and axes
 * without an engine counterpart, and events from an ID that is not open, are ignored.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_GamepadButtonLabel;

namespace Ostrevan.Desktop;

/// <summary>Connects and feeds a gamepad for each one that is plugged in, now or later.</summary>
internal sealed unsafe class Gamepads
{
    private readonly Dictionary<SDL_JoystickID, Gamepad> _open = [];

    public Gamepads()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Gamepads will not work: {SDL_GetError()}");

        // The game picks its first control scheme before any event is read.
        using var present = SDL_GetGamepads();
        // A null list makes the comparison false, so the loop does not run.
        for (int i = 0; i < present?.Count; i++)
            Open(present[i]);
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                Open(next.gdevice.which);
                break;
            // Remove both tests and takes the entry, so a pad that was never opened is not closed
            // either. The dictionary holds only the engine's device, hence the lookup of SDL's
            // handle by ID.
            case SDL_EVENT_GAMEPAD_REMOVED when _open.Remove(next.gdevice.which, out var gone):
                Inputs.Disconnect(gone);
                SDL_CloseGamepad(SDL_GetGamepadFromID(next.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
                when ButtonOf(next.gbutton.Button) is { } button:
                _open.GetValueOrDefault(next.gbutton.which)?.Set(button, next.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when AxisOf(next.gaxis.Axis) is var (axis, sign):
                // The float sign keeps this from being an integer division: 16384 gives about 0.5,
                // and a left stick fully up, -32768, just over 1.
                _open.GetValueOrDefault(next.gaxis.which)?.Move(axis, sign * next.gaxis.value / short.MaxValue);
                break;
        }
    }

    /// <summary>
    /// The type is tested before the label, so a pad that SDL knows only as unknown or standard is
    /// Other even if its south button reads A.
    /// </summary>
    private static GamepadMake MakeOf(SDL_Gamepad* gamepad) =>
        SDL_GetGamepadButtonLabel(gamepad, SDL_GAMEPAD_BUTTON_SOUTH) switch
        {
            _ when SDL_GetGamepadType(gamepad) <= SDL_GamepadType.SDL_GAMEPAD_TYPE_STANDARD => GamepadMake.Other,
            SDL_GAMEPAD_BUTTON_LABEL_A => GamepadMake.Letters,
            SDL_GAMEPAD_BUTTON_LABEL_CROSS => GamepadMake.Shapes,
            _ => GamepadMake.Other,
        };

    /// <summary>
    /// SDL counts a stick's Y downwards, so the sign makes up positive. Triggers give null.
    /// </summary>
    private static (GamepadAxis Axis, float Sign)? AxisOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => (GamepadAxis.LeftStickX, 1f),
        SDL_GAMEPAD_AXIS_LEFTY => (GamepadAxis.LeftStickY, -1f),
        SDL_GAMEPAD_AXIS_RIGHTX => (GamepadAxis.RightStickX, 1f),
        SDL_GAMEPAD_AXIS_RIGHTY => (GamepadAxis.RightStickY, -1f),
        _ => null,
    };

    private static GamepadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.Right,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.Down,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStick,
        SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
        _ => null,
    };

    private void Open(SDL_JoystickID id)
    {
        // SDL also sends an added event for a pad present at the start; without the ID check it
        // would be connected twice.
        if (!_open.ContainsKey(id) && SDL_OpenGamepad(id) is not null and var gamepad)
            _open[id] = Inputs.Connect(new Gamepad(MakeOf(gamepad)));
    }
}
