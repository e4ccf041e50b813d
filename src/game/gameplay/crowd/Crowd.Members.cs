namespace Ostrevan;

// Who belongs to the crowd, and what it reports about them.
public sealed partial class Crowd
{
    /// <summary>Every runner of the level, bystanders included.</summary>
    private readonly List<Runner> _allRunners = [];

    private readonly List<Boid> _boids = [];
    private readonly List<Boid3D> _boids3D = [];
    private bool _allDead;
    private bool _allFinished;
    private int _groundId;
    private int _previousGroundId;
    private bool _isPlatform;
    private int _slidingRunnersCount;

    /// <summary>The last runner was lost. Comes once until a restart.</summary>
    public HostEvent OnAllDead = new();

    /// <summary>Comes for every runner that finishes; the first stands for the whole crowd.</summary>
    public HostEvent OnAllFinished = new();

    /// <summary>Passes the new number of runners.</summary>
    public HostEvent<int> OnRunnerAdded = new();

    /// <summary>Passes the new number of runners.</summary>
    public HostEvent<int> OnRunnerRemoved = new();

    /// <summary>Those that run with the crowd, in the order they joined.</summary>
    public List<Runner> Runners { get; } = [];

    public int SlidingRunnersCount
    {
        get => _slidingRunnersCount;
        set
        {
            if (_slidingRunnersCount == 0 && value > 0)
            {
                _slideSound.Start();
                Director.StartEvent("Slide");
            }
            else if (_slidingRunnersCount > 0 && value == 0)
            {
                _slideSound.Stop();
                Director.StopEvent("Slide");
            }

            _slidingRunnersCount = value;
        }
    }

    /// <summary>A runner that is running already joins at once; a bystander when the crowd reaches it.</summary>
    /// <param name="setTurn">Whether the crowd takes its heading, if it is the first.</param>
    public void RegisterRunner(Runner runner, bool setTurn)
    {
        _allRunners.Add(runner);
        if (runner.State != RunnerState.Running)
            return;

        if (setTurn && Runners.Count == 0)
            _inputRotation = Yaw(runner.Target.EulerAngles.Y);
        AddRunner(runner);
    }

    public void AddRunner(Runner runner)
    {
        runner.Transform.SetParent(null);
        runner.MoveMode = MoveMode;

        // It may have fallen or been carried while it waited, and the clustering goes by this.
        runner.RecordPosition();
        Runners.Add(runner);
        _boids.Add(runner.Boid = new Boid(_boidSettings, runner.Capsule.Radius));
        _boids3D.Add(runner.Boid3D = new Boid3D(_boidSettings, runner.Capsule.Radius));
        ReportCount(OnRunnerAdded);

        runner.LosedBalance.AddListener(runner.LeaveCrowd = () => RemoveRunner(runner, immediately: false));
        runner.Finished.AddListener(OnRunnerFinished);
        runner.GroundChanged += RunnerGroundChanged;
        runner.DirectMove = _directMove;
        if (IsSpeedingUp)
            runner.SpeedUpOn();
    }

    /// <summary>Forgets a runner, which is destroyed once it is out of view.</summary>
    /// <param name="immediately">Whether it goes unmourned: without a sound, and without ending the game.</param>
    public void RemoveRunner(Runner runner, bool immediately)
    {
        if (!_allRunners.Remove(runner))
            return;

        if (Runners.Remove(runner))
        {
            runner.LosedBalance.RemoveListener(runner.LeaveCrowd);
            runner.Finished.RemoveListener(OnRunnerFinished);
            runner.GroundChanged -= RunnerGroundChanged;
            _boids.Remove(runner.Boid);
            _boids3D.Remove(runner.Boid3D);
        }

        ReportCount(OnRunnerRemoved);
        if (!immediately && Runners.Count == 0 && !_allDead)
            ReportAllDead();
        if (!runner.Exists())
            return;

        if (IsSpeedingUp)
            runner.SpeedUpOff();
        OutOfViewRemover.Instance.Register(runner.Entity);
        if (!_allFinished && !immediately)
        {
            Audio.PlayOneShot(_soundEvents.RunnerDie, runner.Target.Position);
            Haptic.ImpactHeavy();
        }

        runner.IsSliding = false;
    }

    /// <summary>Empties the crowd for a new attempt. Its move mode, track, heading and speed stay.</summary>
    public void Restart()
    {
        for (int i = _allRunners.Count - 1; i >= 0; i--)
            RemoveRunner(_allRunners[i], immediately: true);

        _allDead = _allFinished = _isPlatform = false;
        _groundId = _previousGroundId = 0;
        _lastCrowdPosition = default;
        _placedFrame = null;
        _turnInput = 0f;
    }

    /// <summary>Has every runner forget the ground that it touches.</summary>
    public void ResetGround() => Runners.ForEach(static runner => runner.ResetGround());

    /// <summary>How far in front of the main camera a runner is.</summary>
    public float GetRunnerDistance(Runner runner) =>
        Camera.Main!.Transform.InverseTransformPoint(runner.Target.Position).Z;

    private void OnRunnerFinished()
    {
        _allFinished = true;
        OnAllFinished.Invoke();
    }

    private void RunnerGroundChanged(int groundId, bool isPlatform)
    {
        // Those at the back still land on the ground that the crowd has just left.
        if (groundId != _groundId && groundId != _previousGroundId)
            (_previousGroundId, _groundId, _isPlatform) = (_groundId, groundId, isPlatform);
    }

    private void ReportCount(HostEvent<int> report)
    {
        report.Invoke(Runners.Count);
        Director.UpdateRunnersCountRatio(Runners.Count);
        SonicTools.SetGlobalParam(_soundEvents.RunnersCount, Runners.Count);
    }

    private void ReportAllDead()
    {
        _allDead = true;
        OnAllDead.Invoke();
        _lastCrowdPosition = default;
        IsWrongWay = false;
        _fallScreamSound.Stop();
        _noNeedToPlayLanded |= _isFalling;
    }
}
