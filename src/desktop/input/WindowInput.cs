/*
 * Turns SDL's events into the state of the engine's keyboard, mouse, touchscreen and
 * accelerometer, and leaves the rest to Gamepads. Each frame DesktopHost first calls
 * FollowTextEditing, then Handle for each event in order. Mouse and finger positions, which SDL
 * counts from the top, become pixels counted from the bottom.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Ostrevan.Desktop;

/// <summary>Feeds the engine's devices from the window's events.</summary>
internal sealed unsafe class WindowInput
{
    private readonly GameWindow _window;
    private readonly Gamepads _gamepads = new();
    /// <summary>
    /// Null when no accelerometer could be opened. Like the gamepads, it is set up before the
    /// constructor's body runs.
    /// </summary>
    private readonly Accelerometer? _accelerometer = OpenAccelerometer();

    public WindowInput(GameWindow window)
    {
        _window = window;
        // Otherwise SDL would also report a touch as mouse events, and one finger would act twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    /// <summary>Turns text input on only during an edit, or an input method would swallow the steering keys.</summary>
    public void FollowTextEditing()
    {
        // SDL is called only when its state differs from the wanted one, not on every frame.
        if (Inputs.Keyboard.WantsText != SDL_TextInputActive(_window.Handle))
            _ = Inputs.Keyboard.WantsText ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Find(next.key.scancode) is not Key.None and var key:
                Inputs.Keyboard.Set(key, next.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Inputs.Keyboard.Type(next.text.GetText());
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(next.motion.x, next.motion.y);
                break;
            // The pointer moves first, so that the press or release happens at the event's own
            // position.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when ButtonOf(next.button.Button) is { } button:
                MoveMouse(next.button.x, next.button.y);
                Inputs.Mouse.Set(button, next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Inputs.Mouse.Scroll(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                Touch(next.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Inputs.Touchscreen?.Lift((long)next.tfinger.fingerID);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                var pull = new Vector3(next.sensor.data[0], next.sensor.data[1], next.sensor.data[2]);
                // At rest SDL reports about 9.8 m/s² away from the ground. Negated and divided, a
                // device held upright gives (0, -1, 0): the pull of gravity in units of g.
                _accelerometer?.Report(-pull / SDL_STANDARD_GRAVITY);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The releases will go to another window.
                foreach (var device in Inputs.Devices)
                    device.ReleaseAll();
                break;
            // Keys and mouse buttons that failed their case's condition land here too, and
            // Gamepads ignores them.
            default:
                _gamepads.Handle(next);
                break;
        }
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private static void Touch(in SDL_TouchFingerEvent finger)
    {
        // A trackpad reports fingers too, but it already moves the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var screen = Inputs.Touchscreen ?? Inputs.Connect(new Touchscreen());
        // Finger positions run from 0 to 1: (0.25, 0.25) on a 1280 by 720 screen becomes (320,
        // 540).
        screen.Touch((long)finger.fingerID, new Vector2(finger.x, 1f - finger.y) * Screen.Size);
    }

    private static Accelerometer? OpenAccelerometer()
    {
        using var sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        for (int i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) != SDL_SensorType.SDL_SENSOR_ACCEL)
                continue;
            // A sensor that fails to open is passed over for the next; the first that opens ends
            // the search.
            if (SDL_OpenSensor(sensors[i]) is not null)
                return Inputs.Connect(new Accelerometer());
        }

        return null;
    }

    private void MoveMouse(float x, float y)
    {
        // Mouse positions come in window units, so density makes them pixels. At density 2 and
        // height 1440, (100, 50) becomes (200, 100) and then (200, 1339); the top row is Height -
        // 1.
        var fromTop = new Vector2(x, y) * SDL_GetWindowPixelDensity(_window.Handle);
        Inputs.Mouse.MoveTo(fromTop with { Y = Screen.Height - 1 - fromTop.Y });
    }
}
