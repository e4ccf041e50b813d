namespace Ostrevan;

/// <summary>Fires when anything enters its trigger, and not again until its collider is enabled anew.</summary>
public abstract class TriggerObstacleBase : Behaviour, ITriggerEnter
{
    /// <summary>The trigger. Without one it takes its entity's, or else makes a sphere.</summary>
    [Serialized] private Collider? _collider;

    /// <summary>Comes after it has fired.</summary>
    [Serialized] private QuickEvent _action = new();

    protected Transform MyTransform => Transform;

    public void WhenTriggerEntered(Collider other) => Execute();

    public void Execute()
    {
        if (_collider is not { Enabled: true })
            return;

        // First, so that a wire which leads back here finds it spent.
        _collider.Enabled = false;
        DoExecute();
        _action.Invoke();
    }

    protected abstract void DoExecute();

    protected override void WhenCreated() => _collider ??= Entity.Get<Collider>() ?? AddTrigger();

    private SphereCollider AddTrigger()
    {
        Entity.Layer = AppSettings.Instance.Game.AreaLayer;
        return Entity.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
    }
}
