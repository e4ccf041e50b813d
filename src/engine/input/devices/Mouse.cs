namespace Ostrevan.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public sealed class Mouse : ButtonDevice<MouseButton>
{
    private readonly InputControl _position;
    private readonly InputControl _wheel;
    private bool _hasClicked;

    internal Mouse() : base(InputKind.Mouse)
    {
        _position = AddControl("position");
        _wheel = AddControl("wheel");

        // Until it is first seen, it points at nothing.
        _position.Apply(-Vector2.One);
    }

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position => _position.Vector;

    /// <summary>Notches that the wheel turned this frame; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; private set; }

    public void MoveTo(Vector2 position) => Inputs.Queue(_position, position);

    public void Scroll(Vector2 notches)
    {
        Inputs.Queue(_wheel, notches);
        Inputs.Queue(_wheel, default);
    }

    internal override void BeginFrame() => (ScrollDelta, _hasClicked) = (default, false);

    // However long a frame is, a click lands where it was made.
    internal override bool MustWait(InputControl control, Vector2 reading) =>
        control == _position ? _hasClicked : base.MustWait(control, reading);

    internal override void Apply(InputControl control, Vector2 reading)
    {
        base.Apply(control, reading);
        _hasClicked |= control.WentDown || control.WentUp;
        if (control == _wheel)
            ScrollDelta += reading;
    }
}
