namespace Ostrevan;

/// <summary>Carries an entity along a path, at a speed of its own or in step with the crowd.</summary>
public sealed partial class VistrelDollyCartExtended : Behaviour, IExecutable, IManagedAnyUpdate
{
    /// <summary>A cart that only serves to place its target does that, and goes.</summary>
    [Serialized] private RemoveInPlayMode _removeInPlayMode;

    /// <summary>Where on the path the cart's position 0 is.</summary>
    [Serialized] private float _startPosition;

    [Serialized] private SmoothPath? _path;

    /// <summary>What it carries; without one, its own entity.</summary>
    [Serialized] private Transform? _target;

    /// <summary>Units from the path, in the path's orientation.</summary>
    [Unit("units")]
    [Serialized] private Vector3 _positionOffset;

    /// <summary>The target is turned by the inverse of this.</summary>
    [Serialized] private Quaternion _rotationOffset = Quaternion.Identity;

    [Serialized] private RotationBlendMode _rotationBlendMode;

    /// <summary>The share of the path's pitch that the target takes when it is blended, 0..1.</summary>
    [Unit("share")]
    [Serialized] private float _rotationXBlend = 1f;

    [Serialized] private UpdateMethod _updateMethod;

    /// <summary>The unit of all its positions and speeds.</summary>
    [Serialized] private PathUnit _positionUnits = PathUnit.Distance;

    [Serialized] private MoveMode _moveMode;

    /// <summary>Added to the crowd's position when following it.</summary>
    [Serialized] private float _crowdFollowOffset;

    /// <summary>Whether it keeps exactly abreast of the crowd, rather than only setting off with it.</summary>
    [Serialized] private bool _useCrowdSpeed;

    /// <summary>Units a second.</summary>
    [Unit("units a second")]
    [Serialized] private float _speed;

    /// <summary>The share of a change of speed that it makes in each update, 0..1.</summary>
    [Unit("share")]
    [Serialized] private float _speedLerp = 1f;

    private Crowd? _crowd;
    private DollyCartCrowdFollow? _crowdFollow;
    private bool _isInitialized;
    private bool _isRestartSubscribed;

    public enum RemoveInPlayMode
    {
        No,
        Yes,
    }

    public enum UpdateMethod
    {
        FixedUpdate,
        Update,
        LateUpdate,
    }

    public enum MoveMode
    {
        Speed,

        /// <summary>Waits until the crowd has passed its start.</summary>
        CrowdFollow,
    }

    public enum RotationBlendMode
    {
        None,
        BlendX,
    }

    public int AnyUpdateIndex { get; set; } = -1;
    public float SpeedMultiplier { get; set; } = 1f;
    public Vector3 PositionOffset { get => _positionOffset; set => _positionOffset = value; }
    public Quaternion RotationOffset { get => _rotationOffset; set => _rotationOffset = value; }
    public float Speed { get => _speed; set => _speed = value; }
    public float StartPosition { get => _startPosition; set => _startPosition = value; }
    public float CrowdFollowOffset { get => _crowdFollowOffset; set => _crowdFollowOffset = value; }

    public SmoothPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            _positionPlusStart = NotPlaced;
            TakePath();
        }
    }

    public bool IsValid => this.Exists();

    private ManagedUpdateType UpdateType => _updateMethod switch
    {
        UpdateMethod.Update => ManagedUpdateType.Update,
        UpdateMethod.LateUpdate => ManagedUpdateType.LateUpdate,
        _ => ManagedUpdateType.FixedUpdate,
    };

    public bool ShowRemoveInPlayModeWarning() => _removeInPlayMode == RemoveInPlayMode.Yes;

    public bool NeedRemoveInPlayMode() =>
        ShowRemoveInPlayModeWarning() && !AppSettings.Instance.DollyCart.DontRemoveInPlayMode;

    /// <summary>The start step, once the application is ready.</summary>
    public void Execute()
    {
        if (NeedRemoveInPlayMode())
        {
            SetCartPosition(0f, checkEvents: false);
            Lifetime.Destroy(this);
            return;
        }

        ArmEvents();
        if (Game.Instance.OrNull() is { } game)
        {
            Game.DidRestart += Restart;
            Game.DidRestartFromPause += Restart;
            _isRestartSubscribed = true;
            _crowd = game.Crowd;
        }

        TakePath();
    }

    public void Restart()
    {
        ArmEvents();
        SetCartPosition(0f, checkEvents: false);
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenEnabled() => Register();

    protected override void WhenDisabled()
    {
        if (AnyUpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterAnyManagedUpdate(this, UpdateType);
    }

    protected override void WhenDestroyed()
    {
        _isInitialized = false;
        if (!_isRestartSubscribed)
            return;

        Game.DidRestart -= Restart;
        Game.DidRestartFromPause -= Restart;
    }

    private void TakePath()
    {
        _crowdFollow = _path?.Entity.GetOrAdd<DollyCartCrowdFollow>();
        _measuredMainPath = null;
        _isInitialized |= _path.Exists() && _crowd.Exists();
        Register();
    }

    private void Register()
    {
        if (_isInitialized && IsLive && AnyUpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterAnyManagedUpdate(this, UpdateType);
    }
}
