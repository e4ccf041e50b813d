namespace Ostrevan;

/// <summary>Speaks up when the player has touched nothing for a while.</summary>
public sealed class NoInputSound : Behaviour, IFrameStep
{
    /// <summary>The shortest and the longest wait, in seconds.</summary>
    [Unit("seconds")]
    [Serialized] private Vector2 _timeRange = new(20f, 40f);

    /// <summary>The path of the event.</summary>
    [Serialized] private SoundPath _sound;

    /// <summary>Whether it waits from the start.</summary>
    [Serialized] private bool _isCounting;

    private float _time;
    private float _timePassed;

    /// <summary>Switching it off starts the wait afresh.</summary>
    public bool IsCounting
    {
        get => _isCounting;
        set
        {
            _isCounting = value;
            if (!value)
                _timePassed = 0f;
        }
    }

    /// <summary>Holds the wait while the player could do nothing anyway.</summary>
    public bool IsInputBlocked { get; set; }

    public void FrameStep()
    {
        if (!_isCounting || IsInputBlocked)
            return;

        _timePassed += Clock.Delta;
        if (_timePassed < _time)
            return;

        BeginWait();
        Audio.PlayOneShot(_sound);
    }

    protected override void WhenCreated()
    {
        BeginWait();
        Inputs.RawEvent += OnInput;
    }

    protected override void WhenDestroyed() => Inputs.RawEvent -= OnInput;

    private void BeginWait() => (_time, _timePassed) = (RandomSource.Effects.Range(_timeRange.X, _timeRange.Y), 0f);

    private void OnInput(InputControl control) => _timePassed = 0f;
}
