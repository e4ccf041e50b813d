namespace Ostrevan.Engine;

public sealed partial class InputAction
{
    private const float PressPoint = 0.5f;

    // The bound controls that are away from rest.
    private readonly List<InputControl> _engaged = [];

    // Controls set aside by HoldOff, which count again once they are released.
    private readonly List<InputControl> _heldOff = [];
    private bool _isBehind;
    private int _downFrame = -1;
    private int _upFrame = -1;
    private float _valueWhenPressed;

    public Vector2 Vector { get; private set; }

    public float Value => Vector.X;

    public bool IsPressed => MathF.Abs(Value) >= 0.5f;

    /// <summary>Whether the button, or a key of the axis, was pressed this frame.</summary>
    public bool WentDown => _downFrame == Inputs.Frame;

    public bool WentUp => _upFrame == Inputs.Frame;

    /// <summary>The value that this frame's press gave, even if the release came in the same frame.</summary>
    internal float TapValue => WentDown ? _valueWhenPressed : 0f;

    /// <summary>
    /// Sets aside the controls that push it now, and any press of this frame: it reads as if they were at rest until
    /// each is released, while its other controls go on working. For a screen that opens under a key that was pressed
    /// for the one before.
    /// </summary>
    public void HoldOff()
    {
        if (Kind == ActionKind.PassThrough)
            return;

        CatchUp();
        if (WentDown)
            _downFrame = -1;
        if (_engaged.Count == 0)
            return;

        var control = _engaged[0];
        _heldOff.AddRange(_engaged);
        _engaged.Clear();
        Become(Combine(), control);
    }

    private void CatchUp()
    {
        if (!_isBehind)
            return;

        _isBehind = false;
        for (int i = 0; i < Inputs.Devices.Length; i++)
        {
            foreach (var control in Inputs.Devices[i].Controls)
                Hear(control);
        }
    }

    private void Hear(InputControl control)
    {
        if (IsMasked || !IsEnabled || PushOf(control) == default)
            return;

        if (_heldOff.Count > 0 && _heldOff.Contains(control))
        {
            if (control.Vector.Length() >= PressPoint)
                return;

            _heldOff.Remove(control);
        }

        _engaged.Remove(control);
        if (Kind == ActionKind.Button ? control.Value >= 0.5f : control.Vector != default)
            _engaged.Add(control);

        var value = Kind == ActionKind.PassThrough ? control.Vector : Combine();
        if (value == Vector && Kind != ActionKind.PassThrough)
            return;

        if (control.IsPressed)
            (_downFrame, _valueWhenPressed) = (Inputs.Frame, value.X);
        else if (control.WentUp)
            _upFrame = Inputs.Frame;
        if (Kind == ActionKind.Button && value == default)
            PerformPresses(PressInteraction.ReleaseOnly, control, value);
        Become(value, control);
    }

    /// <summary>Which way the control pushes the action; zero when it is not bound.</summary>
    private Vector2 PushOf(InputControl control)
    {
        return new Vector2(In(Bindings) + In(Right) - In(Left), In(Up) - In(Down));

        float In(string[] paths) => Array.IndexOf(paths, control.Path) >= 0 ? 1f : 0f;
    }

    private Vector2 Combine()
    {
        if (Kind == ActionKind.Button)
            return _engaged.Count > 0 ? Vector2.UnitX : default;

        var sum = Vector2.Zero;
        foreach (var control in _engaged)
            sum += PushOf(control) * control.Value;
        if (Kind == ActionKind.Axis)
            return new Vector2(Scalar.Clamp(sum.X + sum.Y, -1f, 1f), 0f);
        return sum.Length() > 1f ? sum.Normalized : sum;
    }

    private void Become(Vector2 value, InputControl control)
    {
        bool wasAtRest = Vector == default;
        Vector = value;
        var context = new InputContext(this, InputPhase.Performed, control, value);
        if (value == default)
        {
            if (!wasAtRest || Kind == ActionKind.PassThrough)
                Callbacks.Raise(Cancelled, context with { Phase = InputPhase.Cancelled });
            return;
        }

        if (wasAtRest)
            Callbacks.Raise(Started, context with { Phase = InputPhase.Started });
        if (!IsEnabled)
            return;

        if (Kind == ActionKind.Button && Presses.Length > 0)
            PerformPresses(PressInteraction.PressOnly, control, value);
        else
            Callbacks.Raise(Performed, context);
    }

    private void PerformPresses(PressInteraction edge, InputControl control, Vector2 value)
    {
        foreach (var press in Presses)
        {
            if (press == edge || press == PressInteraction.PressAndRelease)
                Callbacks.Raise(Performed, new InputContext(this, InputPhase.Performed, control, value, press));
        }
    }
}
