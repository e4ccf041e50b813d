namespace Vorn.Wiring;

/// <summary>Sends a smoothly wandering number in every update.</summary>
public sealed class Noise : ManagedAnyUpdateNodeBase
{
    /// <summary>Swings per second, roughly.</summary>
    [Serialized] private float _frequency = 1f;

    /// <summary>Layers of ever finer detail, 1 to 8.</summary>
    [Serialized] private int _octaves = 1;

    /// <summary>Is added to the noise, which is centred on 0.</summary>
    [Serialized] private float _bias;

    /// <summary>Multiplies the sum.</summary>
    [Serialized] private float _amplitude = 1f;

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    // So far from 0, a float would be too coarse for slow noise to advance.
    private double _time;

    public override void ManagedAnyUpdate()
    {
        _time += DeltaTime * _frequency;
        float noise = _octaves > 1 ? GradientNoise.Fractal(_time, _octaves) : GradientNoise.Sample(_time);
        _outputEvent.Invoke((noise + _bias) * _amplitude);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _time = RandomSource.Game.Range(-10000f, 0f);
    }
}
