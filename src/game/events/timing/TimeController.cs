using Ostrevan.InspectorProperties;

namespace Ostrevan;

/// <summary>The one owner of the time scale. Slowing the game shortens the physics step by the same factor.</summary>
public sealed class TimeController : InspectorPropertiesBehaviour, IGameEventListener<float>
{
    /// <summary>Raising it sets <see cref="TimeScale"/>.</summary>
    [Serialized] private GameFloatEvent _timeScaleEvent = null!;

    /// <summary>The developers' multiplier on top of the game's scale.</summary>
    [Serialized] private TimeScaleCheater _cheater = null!;

    /// <summary>Seconds in a physics step at scale 1.</summary>
    [Unit("seconds")]
    [Serialized] private float _initialFixedDeltaTime = 1f / 60f;

    /// <summary>Seconds in the longest frame at scale 1.</summary>
    [Unit("seconds")]
    [Serialized] private float _startMaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;

    /// <summary>With the scale that was applied, the multiplier included.</summary>
    public event Action<float>? TimeScaleChanged;

    /// <summary>While set, <see cref="TimeScale"/> ignores every new value.</summary>
    public bool DiscardNewValues { get; set; }

    /// <summary>The scale that the game asks for. Anything within 1% of 1 becomes 1, so that easing ends.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            float scale = MathTools.AreFuzzyEqual(value, 1f, 0.01f) ? 1f : value;
            if (DiscardNewValues || scale == _timeScale)
                return;

            _timeScale = scale;
            UpdateTimeScale();
        }
    }

    public float RealTimeScale => Clock.Scale;

    public TimeScaleCheater Cheater => _cheater;

    public void UpdateTimeScale()
    {
        float scale = _timeScale * _cheater.TimeScale;
        Clock.Scale = scale;
        Clock.PhysicsDelta = scale * _initialFixedDeltaTime;
        Clock.MaximumDelta = scale * _startMaximumDeltaTime;
        TimeScaleChanged?.Invoke(scale);
    }

    public void OnEventRaised(float value) => TimeScale = value;

    protected override void WhenEnabled()
    {
        _timeScaleEvent.RegisterListener(this);
        _cheater.TimeScaleChanged += OnCheaterChanged;
    }

    protected override void WhenDisabled()
    {
        _cheater.TimeScaleChanged -= OnCheaterChanged;
        _timeScaleEvent.UnregisterListener(this);
    }

    private void OnCheaterChanged(object? sender, EventArgs args) => UpdateTimeScale();
}
