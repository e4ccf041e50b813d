/*
 * Steers the runners on the map towards one shared destination and fits their animation to their
 * speed. Map passes the destination in every frame through RunTo, and FrameStep then reads each
 * agent's velocity. Entering a chapter releases its runners and picks the music, and leaving it
 * stops them. A runner that loses its balance is dropped from the list, and one of the points of
 * its type spawns another, until a level has been chosen to load.
 */
namespace Ostrevan;

/// <summary>The runners on the map. Each chapter has its own, who run only while the player looks at it.</summary>
public sealed class MapCrowd : Behaviour, IFrameStep
{
    /// <summary>The music of the first chapter, and that of the others.</summary>
    [Serialized] private Entity _chapter1MenuMusic = null!, _menuMusic = null!;

    [Serialized] private NoInputSound _noInputVoice = null!;

    private readonly List<Runner> _runners = [];
    private readonly List<RunnerPoint> _runnerPoints = [];
    private MapCrowdSettings _settings = null!;
    private Vector3 _destination;
    private bool _playLevelPressed;

    public void RunTo(Vector3 destination)
    {
        // The comparison is with the last destination handed out, not with the last one asked for,
        // so a slow drift adds up until it is passed on.
        if (destination.IsNear(_destination))
            return;

        _destination = destination;
        foreach (var runner in _runners)
            SetRunnerDestination(runner);
    }

    /// <summary>
    /// An inactive runner is skipped and misses the change; it needs another call here, or the next
    /// RunTo that gets through, once it is active.
    /// </summary>
    public void SetRunnerDestination(Runner runner)
    {
        if (runner.Entity.ActiveInHierarchy)
            runner.NavMeshAgent!.Destination = _destination;
    }

    /// <summary>The runner's body must have a navigation agent.</summary>
    public void RegisterRunner(Runner runner)
    {
        _runners.Add(runner);
        // Replace ignores a runner that is no longer listed, so the event may come more than once.
        runner.LosedBalance.AddListener(() => Replace(runner));
        runner.NavMeshAgent!.Enabled = true;
        runner.NavMeshAgent.Warp(runner.Target.Position);
        // The agent moves the runner from here on, and a kinematic body is not pushed about by
        // forces.
        runner.Rigidbody.IsKinematic = true;
        SetRunnerDestination(runner);
    }

    public void RegisterRunnerPoint(RunnerPoint runnerPoint) => _runnerPoints.Add(runnerPoint);

    public void ChapterEnter(int chapterNumber)
    {
        foreach (var runner in RunnersOf(chapterNumber))
            runner.NavMeshAgent!.IsStopped = false;

        bool isFirst = chapterNumber == 1;
        _chapter1MenuMusic.Active = isFirst;
        _menuMusic.Active = !isFirst;
        _noInputVoice.IsCounting = !isFirst;
    }

    public void ChapterExit(int chapterNumber)
    {
        foreach (var runner in RunnersOf(chapterNumber))
        {
            runner.NavMeshAgent!.IsStopped = true;
            // FrameStep passes over stopped agents, so without this a runner halted in mid-run
            // would keep its running animation.
            runner.State = RunnerState.Waiting;
        }
    }

    public void FrameStep()
    {
        foreach (var runner in _runners)
        {
            // Skips runners without an agent as well as stopped ones.
            if (runner.NavMeshAgent is not { IsStopped: false } agent)
                continue;

            float speed = agent.Velocity.Length();
            bool isRunning = speed >= _settings.MinRunningAnimationVelocity;
            runner.State = isRunning ? RunnerState.Running : RunnerState.Waiting;
            // The share of the agent's top speed: 2 out of 4 plays the animation at 0.5.
            if (isRunning)
                runner.SetAnimatorSpeed(speed / agent.Speed);
        }

        Physics.SyncTransforms();
    }

    protected override void WhenCreated()
    {
        _settings = AppSettings.Instance.MapCrowd;
        _settings.MapLevelLoadEvent.Event += OnLevelLoad;
    }

    protected override void WhenDestroyed()
    {
        // With the list empty, a loss of balance during teardown finds nothing to replace and
        // spawns nobody.
        _runners.Clear();
        _settings.MapLevelLoadEvent.Event -= OnLevelLoad;
    }

    /// <summary>
    /// Chapter numbers and the values of RunnerPointType have to agree, since one is cast to the
    /// other.
    /// </summary>
    private IEnumerable<Runner> RunnersOf(int chapterNumber) =>
        _runners.Where(runner => runner.RunnerPointType == (RunnerPointType)chapterNumber);

    private void OnLevelLoad(GameEvent sender) => _playLevelPressed = true;

    private void Replace(Runner runner)
    {
        if (!_runners.Remove(runner))
            return;

        runner.NavMeshAgent!.Enabled = false;
        var points = _runnerPoints.FindAll(point => point.Type == runner.RunnerPointType);
        // The count is tested because a type may have no point registered, and then there is
        // nothing to pick from.
        if (!_playLevelPressed && points.Count > 0)
            points.RandomElement().Spawn();
    }
}
