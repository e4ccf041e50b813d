namespace Vorn.Wiring;

/// <summary>Plays a curve, by default in real time, and sends its value in every update.</summary>
public sealed class FloatAnimation : ManagedAnyUpdateNodeBase
{
    [Serialized] private Curve _curve = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Units of the curve's time per second.</summary>
    [Unit("curve units a second")]
    [Serialized] private float _speed = 1f;

    /// <summary>Whether it plays, from where it was, each time it is enabled.</summary>
    [Serialized] private bool _playOnStart = true;

    [Serialized, Outlet] private FloatEvent _floatEvent = new();

    private float _time;
    private float _timeScale = 1f;
    private bool _isPlaying;

    /// <summary>Multiplies the speed until the node is next enabled.</summary>
    [Inlet]
    public float timeScale { get => _timeScale; set => _timeScale = value; }

    /// <summary>Seconds for one unit of the curve's time.</summary>
    public float Duration { get => 1f / _speed; set => _speed = 1f / value; }

    [Inlet]
    public void Play() => (_time, _isPlaying) = (0f, true);

    [Inlet]
    public void Stop() => _isPlaying = false;

    [Inlet]
    public void TogglePause() => _isPlaying = !_isPlaying;

    public override void ManagedAnyUpdate()
    {
        if (!_isPlaying)
            return;

        _time += DeltaTime * _speed * _timeScale;
        _floatEvent.Invoke(_curve.Evaluate(_time));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        (_timeScale, _isPlaying) = (1f, _playOnStart);
    }
}
