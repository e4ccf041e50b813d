namespace Ostrevan;

/// <summary>Kills the runners that touch it, and pins them to the first collider of its entity's body.</summary>
public sealed class StickyZone : BaseZone
{
    /// <summary>Comes after each runner that sticks.</summary>
    [Serialized] private QuickEvent _event = new();

    private Rigidbody _rigidbody = null!;

    protected override void WhenCreated() => _rigidbody = Entity.Require<Rigidbody>();

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        if (runner.IsStick)
            return;

        runner.Stick(_rigidbody.Entity.GetInChildren<Collider>(includeInactive: true)!);
        _event.Invoke();
    }
}
