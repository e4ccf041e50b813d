/*
 * Passes a running runner's touch on to the crowd as one jump, then ignores further touches until
 * either kind of restart or Cleanup.
 */
namespace Ostrevan;

/// <summary>Makes the whole crowd jump, once in an attempt.</summary>
[Serializable]
public sealed class GeoObjectTrampolineReaction : GeoObjectReaction
{
    /// <summary>Units a second upward; 0 is each runner's own jump.</summary>
    [Unit("units a second")]
    [Serialized] private float _force;

    private bool _isPerformed;

    public void Execute(Runner runner)
    {
        if (!IsInitialized || _isPerformed || runner.State != RunnerState.Running || Game.Instance is not { } game)
            return;

        // A false answer leaves the latch open, so the next touch tries again.
        _isPerformed = game.Crowd.JumpTrampoline(_force);
        if (_isPerformed)
            Performed.Invoke();
    }

    public void OnGameDidRestart() => _isPerformed = false;

    public override void Initialize(GeoObjectCollider owner)
    {
        base.Initialize(owner);
        // The event is static, so it holds this reaction until Cleanup unsubscribes it.
        Restarts.Either += OnGameDidRestart;
    }

    public override void Cleanup()
    {
        base.Cleanup();
        _isPerformed = false;
        Restarts.Either -= OnGameDidRestart;
    }
}
