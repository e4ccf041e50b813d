namespace Vorn.Wiring;

/// <summary>A node that sends a number in every update, easing it toward a target.</summary>
public abstract class EasedNodeBase : ManagedAnyUpdateNodeBase
{
    [Serialized] private InterpolatorSettings _interpolator = new();

    [Serialized, Outlet] private FloatEvent _valueEvent = new();

    private FloatInterpolator _value = null!;

    /// <summary>Where the number is each time the node is enabled.</summary>
    protected virtual float StartValue => 0f;

    /// <summary>Only while the node is live.</summary>
    protected float Target { set => _value.Target = value; }

    public override void ManagedAnyUpdate() => _valueEvent.Invoke(_value.Step(DeltaTime));

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _value = new FloatInterpolator(StartValue, _interpolator);
    }
}
