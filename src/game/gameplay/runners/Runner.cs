namespace Ostrevan;

/// <summary>One person: a capsule that carries an animated figure, which becomes a ragdoll when it falls.</summary>
public sealed partial class Runner : Behaviour, IStartInMainScene, IPhysicsStep
{
    public const string Tag = "Runner";

    /// <summary>The body, a direct child. The runner is where this is; its root stays where it was made.</summary>
    public Transform Target = null!;

    /// <summary>Whether it runs from the start instead of waiting to be gathered.</summary>
    public bool IsStartRunner;

    /// <summary>Comes at every death, possibly twice.</summary>
    public HostEvent LosedBalance = new();

    public HostEvent Finished = new();

    /// <summary>It was left too far behind, and is about to be dropped from the crowd.</summary>
    public QuickEvent DetachedFromCrowd = new();

    /// <summary>A bystander has joined. Start runners never raise this.</summary>
    [Serialized] private QuickEvent _startedRunning = new();

    [Serialized] private QuickEvent _createdStartRunner = new();
    [Serialized] private QuickEvent _createdWaiting = new();

    /// <summary>Whatever moves the figure in the runner's stead. With one, it is never ready for an action.</summary>
    [Serialized] private Behaviour? _puppetBehaviour;

    [Serialized] private RunnerType _runnerType;

    private RunnerSettings _settings = null!;
    private Ragdoll _ragdoll = null!;
    private RunnerAnimation _animation = null!;
    private RunnerState _state;
    private bool _isInit;

    public event Action<Runner>? StateChanged;

    /// <summary>The character that it was made from, which a checkpoint brings back.</summary>
    public CatalogReference? Address { get; set; }

    /// <summary>That character's load, released with the runner.</summary>
    public LoadHandle Handle { get; set; }

    public RunnerPointType RunnerPointType { get; set; }

    /// <summary>Whether an empty crowd takes its heading.</summary>
    public bool SetTurn { get; set; } = true;

    public Rigidbody Rigidbody { get; private set; } = null!;

    public CapsuleCollider Capsule { get; private set; } = null!;

    /// <summary>What moves it on the map; none in a level.</summary>
    public NavigationAgent? NavMeshAgent { get; private set; }

    public RunnerState State
    {
        get => _state;
        set
        {
            if (_state == value)
                return;

            _state = value;
            ApplyState();
            StateChanged?.Invoke(this);
        }
    }

    /// <summary>Whether it sets off checkpoints, pickups and the like.</summary>
    public bool IsTrigger => _state is RunnerState.Running or RunnerState.Finished
        || (_state == RunnerState.Waiting && _runnerType == RunnerType.Map);

    public bool IsPuppet => !_puppetBehaviour.Exists();

    public bool IsReadyForAction => IsPuppet && CurrentAction == RunnerAction.None
        && (IsGrounded || (_runnerType == RunnerType.Map && NavMeshAgent is { IsOnGround: true }));

    public float GetAnimatorSpeed() => _animation.Speed;

    /// <summary>Any movement at all plays the run, at 1 to 2 times its pace.</summary>
    public void SetAnimatorSpeed(float speed) => _animation.Speed = speed <= 0f ? 0f : Scalar.Clamp(speed, 1f, 2f);

    public void StartInMainScene()
    {
        if (!_isInit)
            Init();
        RecordPosition();
    }

    protected override void WhenCreated()
    {
        _settings = AppSettings.Instance.Runner;
        _ragdoll = Entity.GetInChildren<Ragdoll>()!;
        _animation = new RunnerAnimation(Target.Entity.GetInChildren<Animator>()!, _settings);
        Rigidbody = Target.Entity.Require<Rigidbody>();
        Capsule = Target.Entity.Require<CapsuleCollider>();
        NavMeshAgent = Target.Entity.Get<NavigationAgent>();
        _fallingWait = Wait.Seconds(_settings.IsFallingDelay);
        AddGroundSensor();
    }

    protected override void WhenStarted() => MainScene.ActiveInstance!.StartInMainScene(this);

    protected override void WhenDestroyed()
    {
        if (Handle.IsValid)
            Handle.Release();
        RemoveGroundSensor();
        IsSliding = false;
    }

    private void Init()
    {
        _isInit = true;
        SetAnimatorSpeed(0f);
        _animation.FitStrideTo(Capsule.Height);
        if (IsStartRunner)
            _state = RunnerState.Running;
        else
            ApplyState();

        if (Game.Instance is { } game)
        {
            _runnerType = RunnerType.Game;
            game.Crowd.RegisterRunner(this, SetTurn);
            (IsStartRunner ? _createdStartRunner : _createdWaiting).Invoke();
        }
        else if (Map.Instance is { } map)
        {
            _runnerType = RunnerType.Map;
            map.Crowd.RegisterRunner(this);
        }
    }

    private void ApplyState()
    {
        switch (_state)
        {
            case RunnerState.Waiting:
                SetAnimatorSpeed(0f);
                break;
            case RunnerState.Running when _runnerType == RunnerType.Game:
                _startedRunning.Invoke();
                break;
            case RunnerState.Dead:
                IsSliding = false;
                OnPuppetLoseBalance();
                break;
            case RunnerState.Finished:
                Finished.Invoke();
                break;
        }
    }
}
