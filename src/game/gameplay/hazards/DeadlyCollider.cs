namespace Ostrevan;

/// <summary>Takes the credit for runners that die soon after touching it. It kills nobody itself.</summary>
public sealed class DeadlyCollider : Behaviour, ICollisionBegin
{
    /// <summary>Seconds after a contact in which a death counts.</summary>
    [Serialized] private float _secondsToKeepEyeOnRunner = 0.25f;

    [Serialized] private QuickEvent _runnerKilledByMe = new();

    private DeathWatch Watch => field ??= new DeathWatch(_runnerKilledByMe.Invoke);

    public void WhenCollisionBegins(in Collision collision)
    {
        if (RunnerExt.TryFindRunnerFromLimb(collision.Transform, out var runner))
            Watch.Watch(runner, _secondsToKeepEyeOnRunner);
    }

    protected override void WhenDisabled() => Watch.Clear();
}
