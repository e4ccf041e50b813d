namespace Ostrevan;

/// <summary>Marks the runners on it as slipping.</summary>
public sealed class SlippyZone : BaseZone
{
    /// <summary>Seconds that a runner goes on slipping after it has left.</summary>
    [Unit("seconds")]
    public float AfterExitDelay;

    // One for the whole zone: whoever enters calls off the latest exit, even another runner's.
    private Routine? _exitCoroutine;

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        runner.IsSlipping = true;
        _exitCoroutine?.Stop();
    }

    protected override void OnExit(Runner runner, Rigidbody exitRigidbody) =>
        _exitCoroutine = this.WaitAndDo(AfterExitDelay, () =>
        {
            runner.IsSlipping = false;
            _exitCoroutine = null;
        });
}
