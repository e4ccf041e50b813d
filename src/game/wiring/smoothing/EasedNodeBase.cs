namespace Vorn.Wiring;

/// <summary>A node that sends a number in every update, easing it toward a target.</summary>
public abstract class EasedNodeBase : ManagedAnyUpdateNodeBase
{
    [Serialized] private InterpolatorSettings _interpolator = new();

    [Serialized, Outlet] private FloatEvent _valueEvent = new();

    /// <summary>The eased number, made anew each time the node is enabled; each kind of node keeps its own.</summary>
    protected abstract ref FloatInterpolator Value { get; }

    /// <summary>Where the number is each time the node is enabled.</summary>
    protected virtual float StartValue => 0f;

    /// <summary>Only while the node is live.</summary>
    protected float Target { set => Value.Target = value; }

    public override void ManagedAnyUpdate() => _valueEvent.Invoke(Value.Step(DeltaTime));

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Value = new FloatInterpolator(StartValue, _interpolator);
    }
}
