using System.Collections;

namespace Ostrevan;

/// <summary>Destroys its entity a while after its start, unless the entity is deactivated first.</summary>
public sealed class TimerDestroyer : Behaviour
{
    /// <summary>Seconds of game time.</summary>
    [Unit("seconds")]
    [Serialized] private float _time = 1f;

    protected override void WhenStarted() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(_time);
        Lifetime.Destroy(Entity);
    }
}
