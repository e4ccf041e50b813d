namespace Ostrevan;

/// <summary>Kills the runners that touch it.</summary>
public sealed class DeadZone : BaseZone
{
    /// <summary>What the hit sounds like.</summary>
    public ObjectHitType HitType;

    /// <summary>Comes after each kill.</summary>
    public QuickEvent QuickEvent = new();

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        if (runner.State == RunnerState.Dead)
            return;

        HitSounds.Play(runner, HitType);
        runner.Die();
        QuickEvent.Invoke();
    }
}
