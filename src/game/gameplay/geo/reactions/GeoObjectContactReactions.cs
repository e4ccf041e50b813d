namespace Ostrevan;

/// <summary>Only reports the touch.</summary>
[Serializable]
public sealed class GeoObjectTouchReaction : GeoObjectReaction
{
    public void Execute()
    {
        if (IsInitialized)
            Performed.Invoke();
    }
}

/// <summary>Reports a runner that dies, of whatever cause, soon after the touch.</summary>
[Serializable]
public sealed class GeoObjectDeathReaction : GeoObjectReaction, IManagedUpdate
{
    /// <summary>Seconds after a touch in which a death counts.</summary>
    [Unit("seconds")]
    [Serialized] private float _secondsToKeepEyeOnRunner = 0.25f;

    // By the runner's instance id.
    private readonly Dictionary<int, SecondsToWatch> _framesCountToDetectDeath = [];
    private int[] _runnerIdsToStopWatch = new int[DeathWatch.StopWatchCapacity];

    public int UpdateIndex { get; set; } = -1;

    public void Execute(Runner runner)
    {
        if (IsInitialized)
            DeathWatch.Watch(this, _framesCountToDetectDeath, runner.InstanceId, runner, _secondsToKeepEyeOnRunner);
    }

    public void ManagedUpdate()
    {
        // A report may switch the object off, so the watches are settled first.
        int deaths = DeathWatch.Step(this, _framesCountToDetectDeath, ref _runnerIdsToStopWatch);
        while (deaths-- > 0)
            Performed.Invoke();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        DeathWatch.Clear(this, _framesCountToDetectDeath);
    }
}

/// <summary>Kills the runner, unless the collider is sticky too.</summary>
[Serializable]
public sealed class GeoObjectKillReaction : GeoObjectReaction
{
    /// <summary>What the hit sounds like.</summary>
    public ObjectHitType HitType;

    public void Execute(Runner runner)
    {
        if (!IsInitialized || runner.State == RunnerState.Dead || Owner.RSticky_IsActive)
            return;

        HitSounds.Play(runner, HitType);
        if (MayKill)
            runner.Die();
        Performed.Invoke();
    }
}

/// <summary>Kills the runner and pins it to the collider.</summary>
[Serializable]
public sealed class GeoObjectStickyReaction : GeoObjectReaction
{
    public void Execute(Runner runner)
    {
        if (!IsInitialized || runner.IsStick)
            return;

        if (MayKill)
            runner.Stick(Owner.Collider!);
        Performed.Invoke();
    }
}
