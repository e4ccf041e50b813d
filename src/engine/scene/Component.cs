namespace Ostrevan.Engine;

/// <summary>
/// A part of an entity. Its steps run in this order: created, enabled, started, then disabled and enabled in turns,
/// and at last destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private Stage _stage;

    private enum Stage
    {
        Waiting,
        Creating,
        Created,
        Started,
    }

    public Entity Entity { get; internal set; } = null!;

    public Transform Transform => Entity.Transform;

    /// <summary>The entity's name.</summary>
    public sealed override string Name
    {
        get => Entity.Name;
        set => Entity.Name = value;
    }

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsLive { get; private set; }

    internal bool IsStarted => _stage == Stage.Started;

    private protected virtual bool IsSwitchedOn => true;

    /// <summary>Runs once, when the entity is first active, also if the component is switched off.</summary>
    protected virtual void WhenCreated()
    {
    }

    protected virtual void WhenEnabled()
    {
    }

    /// <summary>Runs once, after the first enable step and before the first per-frame step.</summary>
    protected virtual void WhenStarted()
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void WhenDestroyed()
    {
    }

    /// <summary>Runs whichever steps bring the component in line with its switch and its entity.</summary>
    internal void Reconcile()
    {
        bool isPresent = Entity.ActiveInHierarchy && !IsDying;
        if (_stage == Stage.Waiting && isPresent)
        {
            _stage = Stage.Creating;
            Callbacks.Run(this, static c => c.WhenCreated());
            _stage = Stage.Created;
            Reconcile();
            return;
        }

        bool shouldLive = isPresent && IsSwitchedOn && _stage >= Stage.Created;
        if (shouldLive == IsLive)
            return;

        IsLive = shouldLive;
        if (shouldLive)
        {
            Steps.Add(this);
            Callbacks.Run(this, static c => c.WhenEnabled());
        }
        else
        {
            Steps.Remove(this);
            Callbacks.Run(this, static c => c.WhenDisabled());
        }
    }

    internal void RunStartStep()
    {
        if (!IsLive || IsStarted)
            return;

        _stage = Stage.Started;
        Callbacks.Run(this, static c => c.WhenStarted());
    }

    internal override void RunDestruction()
    {
        Reconcile();
        RunDestructionStep();
        Entity.Detach(this);
        MarkDestroyed();
    }

    internal void RunDestructionStep()
    {
        if (_stage == Stage.Waiting)
            return;

        _stage = Stage.Waiting;
        Callbacks.Run(this, static c => c.WhenDestroyed());
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}
