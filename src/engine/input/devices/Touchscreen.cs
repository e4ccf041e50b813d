using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>One finger, from the frame it lands to the frame it lifts.</summary>
public sealed class TouchPoint(InputControl press, InputControl position)
{
    /// <summary>Positive, and different for every touch.</summary>
    public int Id => press.TouchId;

    public InputControl Press => press;

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position => position.Vector;

    /// <summary>True on a surface that is not the screen, such as a trackpad.</summary>
    public bool IsIndirect { get; internal set; }

    internal InputControl PositionControl => position;

    /// <summary>What the feeder calls the finger, until it lifts it.</summary>
    internal long? Finger { get; set; }
}

public sealed class Touchscreen : InputDevice
{
    private const int MostFingers = 10;

    private readonly List<TouchPoint> _slots = [];
    private readonly List<TouchPoint> _touches = [];
    private int _lastId;

    public Touchscreen() : base(InputKind.Touchscreen)
    {
        for (int i = 0; i < MostFingers; i++)
            _slots.Add(new TouchPoint(AddControl("press", isButton: true), AddControl("position")));
    }

    /// <summary>This frame's touches, oldest first.</summary>
    public ReadOnlySpan<TouchPoint> Touches => CollectionsMarshal.AsSpan(_touches);

    /// <summary>Puts a finger down, or moves it if it is down.</summary>
    public void Touch(long finger, Vector2 position, bool isIndirect = false)
    {
        if ((Find(finger) ?? Land(finger, isIndirect)) is not { } touch)
            return;

        Inputs.Queue(touch.PositionControl, position);
        Set(touch.Press, 1f);
    }

    public void Lift(long finger)
    {
        if (Find(finger) is not { } touch)
            return;

        touch.Finger = null;
        Set(touch.Press, 0f);
    }

    public override void ReleaseAll()
    {
        base.ReleaseAll();
        foreach (var touch in _slots)
            touch.Finger = null;
    }

    internal override void BeginFrame() => _touches.RemoveAll(static touch => !touch.Press.IsPressed);

    internal override void Apply(InputControl control, Vector2 reading)
    {
        base.Apply(control, reading);
        foreach (var touch in _slots)
        {
            if (touch.Press.IsPressed && !_touches.Contains(touch))
                _touches.Add(touch);
        }
    }

    private TouchPoint? Find(long? finger)
    {
        foreach (var touch in _slots)
        {
            if (touch.Finger == finger)
                return touch;
        }

        return null;
    }

    private TouchPoint? Land(long finger, bool isIndirect)
    {
        if (Find(null) is not { } touch)
            return null;

        // Slots take turns, so that a new finger does not take over one whose lifting is still queued.
        _slots.Remove(touch);
        _slots.Add(touch);
        (touch.Finger, touch.IsIndirect) = (finger, isIndirect);
        touch.Press.TouchId = touch.PositionControl.TouchId = ++_lastId;
        return touch;
    }
}
