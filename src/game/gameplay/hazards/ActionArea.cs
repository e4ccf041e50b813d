/*
 * Turns runners coming into and going out of a trigger into events, by keeping those inside in
 * _myRunners. Entering adds a runner and subscribes to its state; leaving, or a state change that
 * ends its IsTrigger, undoes both through one shared method. Disabling the area empties the set
 * without raising _exit, and a restart does so before enabling it again.
 */
namespace Ostrevan;

/// <summary>A trigger that reports runners coming and going. Every restart switches it on again.</summary>
public sealed class ActionArea : AppInstanceReadyBehaviour, ITriggerEnter, ITriggerExit
{
    /// <summary>Whether the first runner switches it off.</summary>
    [Serialized] private bool _disableOnEnter = true;

    /// <summary>Whether the last runner to leave switches it off.</summary>
    [Serialized] private bool _disableOnExit;

    /// <summary>Raised with the entity's renderer when the first runner enters.</summary>
    [Serialized] private GameRendererEvent? _sendMyRendererOnEnter;

    [Serialized] private QuickEvent _enter = new();
    [Serialized] private BehaviourType _enterBehaviour;

    /// <summary>A runner that dies inside has left, too.</summary>
    [Serialized] private QuickEvent _exit = new();

    [Serialized] private BehaviourType _exitBehaviour;
    [Serialized] private ActionAreaType _actionAreaType;

    /// <summary>
    /// A runner is in the set just while its StateChanged is subscribed, so the two must change
    /// together.
    /// </summary>
    private readonly HashSet<Runner> _myRunners = [];
    private Collider? _collider;
    private Renderer? _renderer;
    private bool _mustSendRenderer;

    public enum BehaviourType
    {
        ErectOnEveryRunner,

        /// <summary>Only for the first to enter, or the last to leave.</summary>
        ErectOnce,
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (RunnerOf(other) is not { IsTrigger: true } runner)
            return;

        if (_actionAreaType != ActionAreaType.Generic)
            runner.NotifyTouchedByActionArea(_actionAreaType);

        // Taken before the runner is added: with _disableOnEnter off, the first finds a count of 0
        // and the second 1, so under ErectOnce only the first raises _enter.
        bool isFirst = _disableOnEnter || _myRunners.Count == 0;
        // A runner that switches the area off is not remembered, so its leaving raises no _exit.
        if (_disableOnEnter)
            Enabled = false;
        else if (_myRunners.Add(runner))
            runner.StateChanged += RunnerOnStateChanged;

        if (isFirst && _mustSendRenderer)
            _sendMyRendererOnEnter!.Raise(_renderer);
        if (isFirst || _enterBehaviour == BehaviourType.ErectOnEveryRunner)
            _enter.Invoke();
    }

    public void WhenTriggerExited(Collider other)
    {
        if (RunnerOf(other) is { } runner)
            RemoveMyRunnerAndTriggerExitIfNeed(runner);
    }

    public void RemoveAllMyRunners()
    {
        foreach (var runner in _myRunners)
            runner.StateChanged -= RunnerOnStateChanged;
        _myRunners.Clear();
    }

    public void OnGameDidRestart()
    {
        RemoveAllMyRunners();
        Enabled = true;
    }

    protected override void AwakeOnAppInstanceReady()
    {
        (_collider, _renderer) = (Entity.Get<Collider>(), Entity.Get<Renderer>());
        _mustSendRenderer = _renderer is not null && _sendMyRendererOnEnter is not null;
        Restarts.Either += OnGameDidRestart;
    }

    protected override void OnDisableOnAppInstanceReady() => RemoveAllMyRunners();

    protected override void OnDestroyOnAppInstanceReady() => Restarts.Either -= OnGameDidRestart;

    /// <summary>
    /// The runner is looked up on the parent of the touching collider; the result is null while the
    /// area or its own collider is off.
    /// </summary>
    private Runner? RunnerOf(Collider other) =>
        IsEnabledAndReady && _collider is { Enabled: true } ? other.Transform.Parent?.Entity.Get<Runner>() : null;

    private void RunnerOnStateChanged(Runner runner)
    {
        if (!runner.IsTrigger)
            RemoveMyRunnerAndTriggerExitIfNeed(runner);
    }

    private void RemoveMyRunnerAndTriggerExitIfNeed(Runner runner)
    {
        // Fails for a runner already taken out, so one removed by a state change is not reported
        // again when it leaves the trigger.
        if (!_myRunners.Remove(runner))
            return;

        runner.StateChanged -= RunnerOnStateChanged;
        bool isLast = _myRunners.Count == 0;
        if (isLast && _disableOnExit)
            Enabled = false;
        if (isLast || _exitBehaviour == BehaviourType.ErectOnEveryRunner)
            _exit.Invoke();
    }
}
