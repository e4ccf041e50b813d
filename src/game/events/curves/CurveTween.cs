namespace Ostrevan;

/// <summary>
/// Adds curves to transforms and to other floats, and fires timed events. It plays until it is stopped or disabled,
/// which puts everything back where it was.
/// </summary>
public sealed partial class CurveTween : ManagedAnyUpdateBehaviour
{
    public const int ParametersCount = 10;

    [Serialized] private bool _playOnEnable = true;

    /// <summary>Multiplies every curve's amplitude.</summary>
    [Serialized] private float _amplitudeMultiplier = 1f;

    /// <summary>How fast the tween's time runs.</summary>
    [Serialized] private float _timeMultiplier = 1f;

    /// <summary>Seconds of the tween's time before it begins; negative starts it that far in.</summary>
    [Unit("seconds")]
    [Serialized] private float _delay;

    /// <summary>The channels of the own transform that move.</summary>
    [Serialized] private ParameterMask _parameterMask;

    /// <summary>The channels' curves, for the own and the remote transforms alike.</summary>
    [Serialized] private ChannelParameters _parameters = new();

    /// <summary>Other transforms that follow the same curves.</summary>
    [Serialized] private RemoteTransform[] _remoteTransforms = [];

    [Serialized] private TimeEvent[] _events = [];

    /// <summary>Floats that follow curves of their own.</summary>
    [Serialized] private ExternalParameter[] _externals = [];

    // Older content may still carry these two; nothing reads them.
    [Serialized] private CurveTweenParameter[] _externalParameters = [];
    [Serialized] private bool _obsoleteTransferred;

    private readonly RemoteTransform _own = new();
    private bool _isPaused;
    private float _delayTimeElapsed;

    // Lets a tick notice that a handler stopped the tween, so that it does not overwrite what was restored.
    private int _stops;

    public CurveTween()
    {
        UpdateEnabled = false;
        UpdateType = ManagedUpdateType.FixedUpdate;
    }

    public float AmplitudeMultiplier { get => _amplitudeMultiplier; set => _amplitudeMultiplier = value; }
    public float TimeMultiplier { get => _timeMultiplier; set => _timeMultiplier = value; }
    public float Delay { get => _delay; set => _delay = value; }

    /// <summary>The floats that follow curves, for a look from outside.</summary>
    public IReadOnlyList<ExternalParameter> Externals => _externals;

    /// <summary>True also while paused.</summary>
    public bool IsPlaying => UpdateEnabled || _isPaused;

    /// <summary>Does nothing while playing: stop first to start over.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        Initialize();
        UpdateEnabled = true;
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;

        UpdateEnabled = false;
        _isPaused = false;
        _stops++;
        ResetParameters();
    }

    public void Pause()
    {
        _isPaused = IsPlaying;
        UpdateEnabled = false;
    }

    public void Resume()
    {
        UpdateEnabled = IsPlaying;
        _isPaused = false;
    }

    public override void ManagedAnyUpdate()
    {
        float deltaTime = DeltaTime * _timeMultiplier;
        if (_delayTimeElapsed < _delay)
        {
            _delayTimeElapsed += deltaTime;
            return;
        }

        _own.Step(_parameters, deltaTime, _amplitudeMultiplier);
        for (int i = _remoteTransforms.Length - 1; i >= 0; i--)
            _remoteTransforms[i].Step(_parameters, deltaTime, _amplitudeMultiplier);

        int stops = _stops;
        for (int i = _events.Length - 1; i >= 0 && stops == _stops; i--)
        {
            if (_events[i].Step(deltaTime))
                _events[i].Event.Invoke();
        }

        for (int i = _externals.Length - 1; i >= 0; i--)
        {
            for (int target = _externals[i].TargetCount - 1; target >= 0 && stops == _stops; target--)
                _externals[i].Step(target, deltaTime, _amplitudeMultiplier);
        }
    }

    protected override void WhenEnabled()
    {
        for (int i = _externals.Length - 1; i >= 0; i--)
            _externals[i].PlaceReference();
        base.WhenEnabled();
        if (_playOnEnable)
            Play();
    }

    protected override void WhenDisabled()
    {
        Stop();
        base.WhenDisabled();
    }

    private void Initialize()
    {
        float startTime = MathF.Max(-_delay, 0f);
        _delayTimeElapsed = 0f;
        (_own.Transform, _own.Mask) = (Transform, _parameterMask);
        _own.InitializeTransformValues(_parameters, startTime, _amplitudeMultiplier);
        foreach (var remote in _remoteTransforms)
            remote.InitializeTransformValues(_parameters, startTime, _amplitudeMultiplier);
        foreach (var timeEvent in _events)
            timeEvent.Initialize(startTime);
        foreach (var external in _externals)
            external.Initialize(startTime, _amplitudeMultiplier);
    }

    private void ResetParameters()
    {
        _own.ResetTransformValues();
        for (int i = _remoteTransforms.Length - 1; i >= 0; i--)
            _remoteTransforms[i].ResetTransformValues();
        foreach (var timeEvent in _events)
            timeEvent.ResetToOrigin();
        for (int i = _externals.Length - 1; i >= 0; i--)
            _externals[i].ResetToOrigin();
    }
}
