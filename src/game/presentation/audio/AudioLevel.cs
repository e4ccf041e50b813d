namespace Ostrevan;

/// <summary>Publishes how loud the boss's bus is, 0..1, for things that move to the music.</summary>
public sealed class AudioLevel : Behaviour, IFrameStep
{
    /// <summary>Scales the measured level.</summary>
    [Serialized] private float _multiplier = 5f;

    /// <summary>Raised whenever the level changes.</summary>
    [Serialized] private GameFloatEvent _event = null!;

    /// <summary>The bus that is metered.</summary>
    private AudioBus? _dsp;

    private float _audioLevel;

    private bool _loaded => _dsp is not null;

    public void FrameStep()
    {
        if (!_loaded)
            return;

        float level = Scalar.Clamp01(MathF.Sqrt(_dsp!.Level.LengthSquared() / 2f) * _multiplier);
        if (level != _audioLevel)
            _event.Raise(_audioLevel = level);
    }

    protected override void WhenStarted() =>
        App.InstanceReadyScheduler.Schedule(() => _dsp = Audio.GetBus(AppSettings.Instance.SoundEvents.BossReturn));
}
