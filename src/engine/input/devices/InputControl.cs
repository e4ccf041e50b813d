namespace Ostrevan.Engine;

/// <summary>One key, button, stick axis or position of a device.</summary>
public sealed class InputControl
{
    private const float PressPoint = 0.5f;

    private int _downFrame = -1;
    private int _upFrame = -1;

    internal InputControl(InputDevice device, string name, bool isButton)
    {
        Device = device;
        Name = name;
        Path = $"{device.Kind.ToString().ToLowerInvariant()}/{name}";
        IsButton = isButton;
    }

    public InputDevice Device { get; }

    /// <summary>Such as "escape" or "south".</summary>
    public string Name { get; }

    /// <summary>What bindings call it, such as "keyboard/escape".</summary>
    public string Path { get; }

    public bool IsButton { get; }

    /// <summary>The finger that this control of a touchscreen follows; otherwise 0.</summary>
    public int TouchId { get; internal set; }

    /// <summary>The whole reading. Buttons and axes use only x.</summary>
    public Vector2 Vector { get; private set; }

    public float Value => Vector.X;

    public bool IsPressed => IsButton && Value >= PressPoint;

    /// <summary>Whether it was pressed this frame, also if it is released again by now.</summary>
    public bool WentDown => _downFrame == Inputs.Frame;

    public bool WentUp => _upFrame == Inputs.Frame;

    internal void Apply(Vector2 reading)
    {
        bool wasPressed = IsPressed;
        Vector = reading;
        if (IsPressed && !wasPressed)
            _downFrame = Inputs.Frame;
        else if (wasPressed && !IsPressed)
            _upFrame = Inputs.Frame;
    }
}
