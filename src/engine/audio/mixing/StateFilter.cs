namespace Ostrevan.Engine;

/// <summary>A two-pole filter for one channel. It stays stable and quiet while its frequency is swept.</summary>
public struct StateFilter
{
    private float _warp;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    /// <summary>The higher <paramref name="resonance"/> is, the more the filter rings; the default is flat.</summary>
    public void Tune(float hertz, float resonance = 0.707f)
    {
        _warp = MathF.Tan(MathF.PI * Scalar.Clamp(hertz / Audio.SampleRate, 0.0002f, 0.49f));
        _damping = 1f / resonance;
        _scale = 1f / (1f + _warp * (_warp + _damping));
    }

    /// <summary>Takes the next sample. The band has a gain of 1 at the tuned frequency.</summary>
    public (float Low, float Band, float High) Step(float input)
    {
        // The offset keeps a silent filter out of the very slow denormal numbers.
        float high = (input + 1e-18f - (_damping + _warp) * _bandState - _lowState) * _scale;
        float band = _warp * high + _bandState;
        float low = _warp * band + _lowState;
        _bandState = band + _warp * high;
        _lowState = low + _warp * band;
        return (low, band * _damping, high);
    }
}
