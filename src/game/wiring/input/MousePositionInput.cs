namespace Vorn.Wiring;

/// <summary>Sends the mouse's place in every update, eased, as fractions of the screen from its bottom left.</summary>
public sealed class MousePositionInput : ManagedAnyUpdateNodeBase
{
    [Serialized] private InterpolatorSettings _interpolator = new();

    [Serialized, Outlet] private FloatEvent _xEvent = new(), _yEvent = new();

    private FloatInterpolator _xValue = null!, _yValue = null!;

    public override void ManagedAnyUpdate()
    {
        var place = Inputs.Mouse.Position / Screen.Size;
        (_xValue.Target, _yValue.Target) = (place.X, place.Y);
        _xEvent.Invoke(_xValue.Step(DeltaTime));
        _yEvent.Invoke(_yValue.Step(DeltaTime));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _xValue = new FloatInterpolator(0f, _interpolator);
        _yValue = new FloatInterpolator(0f, _interpolator);
    }
}
