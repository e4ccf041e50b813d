namespace Ostrevan;

/// <summary>Takes the credit for runners that die soon after touching it. It kills nobody itself.</summary>
public sealed class DeadlyCollider : Behaviour, ICollisionBegin, IManagedUpdate
{
    /// <summary>Seconds after a contact in which a death counts.</summary>
    [Unit("seconds")]
    [Serialized] private float _secondsToKeepEyeOnRunner = 0.25f;

    [Serialized] private QuickEvent _runnerKilledByMe = new();

    private readonly Dictionary<Runner, SecondsToWatch> _framesCountToDetectDeath = [];
    private Runner[] _runnersToStopWatch = new Runner[DeathWatch.StopWatchCapacity];

    public int UpdateIndex { get; set; } = -1;

    public void WhenCollisionBegins(in Collision collision)
    {
        if (RunnerExt.TryFindRunnerFromLimb(collision.Transform, out var runner))
            DeathWatch.Watch(this, _framesCountToDetectDeath, runner, runner, _secondsToKeepEyeOnRunner);
    }

    public void ManagedUpdate()
    {
        // A report may switch this collider off, so the watches are settled first.
        int deaths = DeathWatch.Step(this, _framesCountToDetectDeath, ref _runnersToStopWatch);
        while (deaths-- > 0)
            _runnerKilledByMe.Invoke();
    }

    protected override void WhenDisabled() => DeathWatch.Clear(this, _framesCountToDetectDeath);
}
