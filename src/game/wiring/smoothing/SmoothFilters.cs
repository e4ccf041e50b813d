using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Blends, in game time, from what it last sent to each new input. The first input is sent at once.</summary>
public abstract class SmoothFilterBase<T> : ManagedAnyUpdateNodeBase where T : struct
{
    [Serialized] private InterpolatorSettings _interpolator = InterpolatorSettings.Direct;

    // How far the blend has come, 0 to 1.
    private FloatInterpolator? _floatValue;
    private T? _current;
    private T _source, _target;

    protected SmoothFilterBase()
    {
        IgnoreTimeScale = false;
        UpdateEnabled = false;
    }

    [Inlet]
    public float InterSpeed
    {
        set
        {
            if (Enabled && _interpolator.IsOn)
                _interpolator.Speed = value;
        }
    }

    protected abstract HostEvent<T> Outlet { get; }

    public sealed override void ManagedAnyUpdate()
    {
        float progress = _floatValue!.Step(DeltaTime);
        UpdateEnabled = !Scalar.Approximately(progress, 1f);
        Send(UpdateEnabled ? Blend(_source, _target, progress) : _target);
    }

    protected abstract T Blend(T from, T to, float progress);

    protected sealed override void WhenEnabled()
    {
        base.WhenEnabled();
        _floatValue = new FloatInterpolator(0f, _interpolator) { Target = 1f };
    }

    protected void Receive(T value)
    {
        if (!Enabled)
            return;

        if (_current is not { } current || !_interpolator.IsOn)
        {
            Send(value);
            return;
        }

        (_source, _target) = (current, value);
        _floatValue?.Current = 0f;
        UpdateEnabled = true;
    }

    private void Send(T value)
    {
        _current = value;
        Outlet.Invoke(value);
    }
}

public sealed class SmoothFloatFilter : SmoothFilterBase<float>
{
    [Serialized, Outlet] private FloatEvent _floatOut = new();

    [Inlet]
    public float FloatInput { set => Receive(value); }

    protected override HostEvent<float> Outlet => _floatOut;

    protected override float Blend(float from, float to, float progress) => Scalar.Lerp(from, to, progress);
}

public sealed class SmoothColorFilter : SmoothFilterBase<Color>
{
    [Serialized, Outlet] private ColorEvent _colorOut = new();

    [Inlet]
    public Color ColorInput { set => Receive(value); }

    protected override HostEvent<Color> Outlet => _colorOut;

    protected override Color Blend(Color from, Color to, float progress) => Color.Lerp(from, to, progress);
}
