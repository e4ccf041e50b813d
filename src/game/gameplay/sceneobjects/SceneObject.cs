namespace Ostrevan;

/// <summary>
/// Something that needs to live only near the crowd. As the crowd passes it is activated, started, stopped and
/// deactivated, each once in an attempt; what those mean is up to its wires.
/// </summary>
public sealed class SceneObject : AppInstanceReadyBehaviour
{
    public const string DefaultType = "Default";

    public QuickEvent OnStart = new();
    public QuickEvent OnStop = new();

    /// <summary>While active: from 0 at the activation distance to 1 beside the crowd.</summary>
    public QuickEvent<float> Proximity = new();

    /// <summary>The id of the settings' type whose distances apply.</summary>
    [Serialized] private string _type = DefaultType;

    /// <summary>Units ahead along the path at which it starts.</summary>
    [Unit("units")]
    [Serialized] private float _startDistance = 50f;

    /// <summary>The part whose position counts, if not its own entity.</summary>
    [Serialized] private Transform? _target;

    [Serialized] private QuickEvent _onActivate = new();

    /// <summary>Also comes at its creation.</summary>
    [Serialized] private QuickEvent _onDeactivate = new();

    [Serialized] private SceneObjectEvent[] _events = [];

    private SceneObjectSettings _settings = null!;
    private SceneObjectManager _sceneObjectManager = null!;
    private SceneObjectType? _sceneObjectType;

    // A type was matched, so its distances apply.
    private bool _isUsingSettings;
    private float _initialClosestPoint;
    private Vector3 _initialPosition;
    private Vector3 _lastCheckedPosition;
    private bool _isObjectActive, _deactivated;
    private bool _isObjectStarted, _stopped;

    /// <summary>Its distance along the main path.</summary>
    public float ClosestPoint { get; private set; } = -1f;

    public float ActivateObjectDistance =>
        _isUsingSettings ? _sceneObjectType!.ActivateObjectDistance : _settings.ActivateObjectDistance;

    public float StopObjectDistance =>
        _isUsingSettings ? _sceneObjectType!.StopObjectDistance : _settings.StopObjectDistance;

    public float DeactivateObjectDistance =>
        _isUsingSettings ? _sceneObjectType!.DeactivateObjectDistance : _settings.DeactivateObjectDistance;

    public float StartDistance => _startDistance;

    /// <summary>While inactive, where it was when the level was loaded.</summary>
    public Vector3 Position => _isObjectActive ? CurrentPosition : _initialPosition;

    public bool IsObjectActive
    {
        get => _isObjectActive;
        set
        {
            if (_isObjectActive == value || (value && _deactivated && IsOneWay))
                return;

            _isObjectActive = value;
            if (value)
            {
                Entity.Active = true;
                _onActivate.Invoke();
                return;
            }

            RaiseDeactivate();
            _deactivated |= IsOneWay;
        }
    }

    public bool IsObjectStarted
    {
        get => _isObjectStarted;
        set
        {
            if (_isObjectStarted == value || (IsOneWay && (_deactivated || (value && _stopped))))
                return;

            _isObjectStarted = value;
            (value ? OnStart : OnStop).Invoke();
            if (value)
                return;

            ClosestPoint = _initialClosestPoint;
            _stopped |= IsOneWay;
        }
    }

    internal Vector3 CurrentPosition => (_target.OrNull() ?? Transform).Position;

    /// <summary>What the crowd has passed is spent; a camera may fly past again.</summary>
    private bool IsOneWay => _sceneObjectManager.CheckMode == SceneObjectCheckMode.Crowd;

    public static IEnumerable<string> GetSceneObjectTypes() =>
        AppSettings.Instance.SceneObjects.Types.Select(type => type.Id).Prepend(DefaultType);

    public void Init(float initialClosestPoint)
    {
        ClosestPoint = _initialClosestPoint = initialClosestPoint;
        _initialPosition = CurrentPosition;
    }

    public void SetProximity(float proximity) => Proximity.Invoke(proximity);

    /// <param name="distance">Units that it lies ahead.</param>
    public void UpdateEvents(float distance)
    {
        foreach (var cue in _events)
        {
            if (cue.Distance.GetRandomValue() >= distance)
                cue.Invoke(this);
        }
    }

    public void Restart()
    {
        IsObjectStarted = false;
        IsObjectActive = false;
        _isObjectStarted = _deactivated = _stopped = false;
        foreach (var cue in _events)
            cue.Reset();
    }

    /// <summary>A started object may travel along the path.</summary>
    internal void Follow(SmoothPath path)
    {
        if (!_isObjectStarted || Position.IsNear(_lastCheckedPosition))
            return;

        _lastCheckedPosition = Position;
        ClosestPoint = path.ClosestTo(Position, PathUnit.Distance);
    }

    protected override void AwakeOnAppInstanceReady()
    {
        if (Game.Instance is not { } game)
            return;

        (_settings, _sceneObjectManager) = (AppSettings.Instance.SceneObjects, game.SceneObjectManager);
        _sceneObjectType = _type == DefaultType ? null : Array.Find(_settings.Types, type => type.Id == _type);
        _isUsingSettings = _sceneObjectType != null;
        foreach (var cue in _events)
            cue.UpdateRandomDistance();
        RaiseDeactivate();
        _sceneObjectManager.AddSceneObject(this);
    }

    private void RaiseDeactivate()
    {
        if (!_settings.AlwaysActive)
            _onDeactivate.Invoke();
    }
}
