namespace Ostrevan;

/// <summary>Turns something into a float that a <see cref="CurveTween"/> can drive.</summary>
public abstract class CurveTweenParameter : Behaviour, IFloatValue
{
    /// <summary>A curve that suits this target. The tween uses that of its own entry instead.</summary>
    public CurveTween.Parameter Parameter = new();

    public abstract float Value { get; set; }

    public virtual void DoInitialize()
    {
    }
}

/// <summary>Drives a float event, which is raised on each change.</summary>
public sealed class CurveTweenGameFloatEvent : CurveTweenParameter
{
    [Serialized] private GameFloatEvent _event = null!;

    public override float Value { get => _event.Value; set => _event.Value = value; }
}

/// <summary>Holds a float and hands each change to wires.</summary>
public abstract class CurveTweenWiredFloat : CurveTweenParameter
{
    /// <summary>The value before the first change.</summary>
    [Serialized] private float _value;

    public sealed override float Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;

            _value = value;
            Fire(value);
        }
    }

    protected abstract void Fire(float value);
}

public sealed class CurveTweenQuickFloatEvent : CurveTweenWiredFloat
{
    [Serialized] private QuickEvent<float> _event = new();

    protected override void Fire(float value) => _event.Invoke(value);
}

public sealed class CurveTweenHostFloatEvent : CurveTweenWiredFloat
{
    [Serialized] private HostFloatEvent _event = new();

    protected override void Fire(float value) => _event.Invoke(value);
}
