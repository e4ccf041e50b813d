using System.Text.Json;

namespace Ostrevan.Engine;

public enum InputKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Touchscreen,
    Accelerometer,
    Remote,
}

/// <summary>
/// A set of controls. The window, a test and a pilot all feed a device the same way: what they do to it is queued, and
/// takes effect in order at the start of the next frame.
/// </summary>
public abstract class InputDevice(InputKind kind)
{
    private readonly List<InputControl> _controls = [];
    private int _tapFrame = -1;

    public InputKind Kind => kind;

    /// <summary>Positive and unique from its connection on.</summary>
    public int Id { get; internal set; }

    public bool IsConnected { get; internal set; }

    internal List<InputControl> Controls => _controls;

    /// <summary>Lets go of whatever is held.</summary>
    public virtual void ReleaseAll()
    {
        foreach (var control in _controls)
        {
            if (control.IsButton)
                Set(control, 0f);
        }
    }

    internal virtual void BeginFrame()
    {
    }

    /// <summary>Whether a reading waits for the next frame, so that polling sees every tap in order.</summary>
    internal virtual bool MustWait(InputControl control, Vector2 reading) =>
        control.IsButton && reading.X > 0f && (control.WentUp || _tapFrame == Inputs.Frame);

    internal virtual void Apply(InputControl control, Vector2 reading)
    {
        control.Apply(reading);
        if (control.WentDown && control.WentUp)
            _tapFrame = Inputs.Frame;
    }

    private protected static void Set(InputControl control, float value) =>
        Inputs.Queue(control, new Vector2(value, 0f));

    private protected static string NameOf(Enum value) => JsonNamingPolicy.CamelCase.ConvertName(value.ToString());

    private protected InputControl AddControl(string name, bool isButton = false)
    {
        _controls.Add(new InputControl(this, name, isButton));
        return _controls[^1];
    }
}

/// <summary>A device with one button for each value of an enumeration, named after it in camel case.</summary>
public abstract class ButtonDevice<TButton> : InputDevice where TButton : struct, Enum
{
    private readonly Dictionary<TButton, InputControl> _buttons = [];

    private protected ButtonDevice(InputKind kind) : base(kind)
    {
        foreach (var button in Enum.GetValues<TButton>())
            _buttons[button] = AddControl(NameOf(button), isButton: true);
    }

    public InputControl this[TButton button] => _buttons[button];

    public void Press(TButton button) => Set(button, isDown: true);

    public void Release(TButton button) => Set(button, isDown: false);

    /// <summary>Presses and releases within one frame.</summary>
    public void Tap(TButton button)
    {
        Press(button);
        Release(button);
    }

    public virtual void Set(TButton button, bool isDown) => Set(this[button], isDown ? 1f : 0f);
}
