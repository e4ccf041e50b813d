namespace Ostrevan;

/// <summary>Bends time along a curve from the moment it is enabled, and then switches itself off.</summary>
public sealed class SlowMotion : Behaviour, IFrameStep
{
    /// <summary>The time scale, above 0, by seconds of game time.</summary>
    [Serialized] private Curve _scale = new();

    /// <summary>Seconds of game time that it lasts.</summary>
    [Unit("seconds")]
    [Serialized] private float _seconds = 1f;

    private float _elapsed;

    private static TimeController Controller => App.Instance.TimeController;

    private static bool IsPaused => Controller.TimeScale == 0f;

    public void FrameStep()
    {
        if (IsPaused)
            return;

        _elapsed += Clock.Delta;
        Controller.TimeScale = _scale.Evaluate(_elapsed);
        Enabled = _elapsed < _seconds;
    }

    protected override void WhenDisabled()
    {
        _elapsed = 0f;
        if (App.Instance.Exists() && !IsPaused)
            Controller.TimeScale = 1f;
    }
}
