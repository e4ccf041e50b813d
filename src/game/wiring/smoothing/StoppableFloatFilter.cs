namespace Vorn.Wiring;

/// <summary>A float filter whose easing can be halted, and sped up or slowed.</summary>
public sealed class StoppableFloatFilter : FloatFilter
{
    /// <summary>Whether it plays each time it is enabled.</summary>
    [Serialized] private bool _startAtStart = true;

    private bool _isPlaying;

    // The speed last asked for.
    private float _interSpeedValue;

    [Inlet]
    public float interSpeed
    {
        set
        {
            if (!Enabled)
                return;
            _interSpeedValue = value;
            if (Interpolator.IsOn)
                Interpolator.Speed = _interSpeedValue;
        }
    }

    [Inlet]
    public void Play() => _isPlaying = true;

    [Inlet]
    public void Stop() => _isPlaying = false;

    public override void ManagedAnyUpdate()
    {
        if (_isPlaying)
            base.ManagedAnyUpdate();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _isPlaying |= _startAtStart;
    }
}
