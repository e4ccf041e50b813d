namespace Vorn.Wiring;

/// <summary>Sends a named axis, eased, in every update.</summary>
public sealed class AxisInput : EasedNodeBase
{
    [Serialized] private string _axisName = "Horizontal";

    private FloatInterpolator _axisValue = null!;

    protected override ref FloatInterpolator Value => ref _axisValue;

    public override void ManagedAnyUpdate()
    {
        Target = Inputs.Axis(_axisName);
        base.ManagedAnyUpdate();
    }
}

/// <summary>Looks at a button in every update: bangs its edges, and eases a number between two values.</summary>
public abstract class PolledButtonBase : EasedNodeBase
{
    /// <summary>The number after a release, and after a press.</summary>
    [Serialized] private float _offValue, _onValue = 1f;

    [Serialized, Outlet] private VoidEvent _buttonDownEvent = new(), _buttonUpEvent = new();

    private FloatInterpolator _floatValue = null!;

    protected override ref FloatInterpolator Value => ref _floatValue;

    protected abstract bool WentDown { get; }

    protected abstract bool WentUp { get; }

    protected abstract bool IsHeld { get; }

    public sealed override void ManagedAnyUpdate()
    {
        if (WentDown)
        {
            _buttonDownEvent.Invoke();
            Target = _onValue;
        }

        // A tap shorter than the frame has both edges, and must not leave the number on.
        if (WentUp && !IsHeld)
        {
            _buttonUpEvent.Invoke();
            Target = _offValue;
        }

        base.ManagedAnyUpdate();
    }
}

/// <summary>Polls a named button.</summary>
public sealed class ButtonInputObsolete : PolledButtonBase
{
    [Serialized] private string _buttonName = "Jump";

    protected override bool WentDown => Inputs.ButtonWentDown(_buttonName);

    protected override bool WentUp => Inputs.ButtonWentUp(_buttonName);

    protected override bool IsHeld => Inputs.ButtonHeld(_buttonName);
}

/// <summary>Polls a mouse button.</summary>
public sealed class MouseButtonInput : PolledButtonBase
{
    [Serialized] private MouseButton _buttonIndex;

    protected override bool WentDown => Inputs.Mouse[_buttonIndex].WentDown;

    protected override bool WentUp => Inputs.Mouse[_buttonIndex].WentUp;

    protected override bool IsHeld => Inputs.Mouse[_buttonIndex].IsPressed;
}
