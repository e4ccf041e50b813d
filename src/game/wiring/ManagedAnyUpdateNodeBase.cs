using Ostrevan;

namespace Vorn.Wiring;

/// <summary>
/// A node that the dispatcher updates while it is live and wants updates. An override of the enable or disable step
/// must call the base step.
/// </summary>
public abstract class ManagedAnyUpdateNodeBase : NodeBase, IManagedAnyUpdate
{
    /// <summary>The phase in which it updates.</summary>
    [Serialized] private ManagedUpdateType _updateType;

    /// <summary>Whether it runs on real time instead of game time.</summary>
    [Serialized] private bool _ignoreTimeScale = true;

    private bool _updateEnabled = true;

    public int AnyUpdateIndex { get; set; } = -1;

    public ManagedUpdateType UpdateType
    {
        get => _updateType;
        set
        {
            if (_updateType == value)
                return;

            SetRegistered(false);
            _updateType = value;
            SetRegistered(WantsUpdates);
        }
    }

    /// <summary>A node with nothing to do turns this off, and then costs nothing.</summary>
    public bool UpdateEnabled
    {
        get => _updateEnabled;
        set
        {
            _updateEnabled = value;
            SetRegistered(WantsUpdates);
        }
    }

    public bool IgnoreTimeScale { get => _ignoreTimeScale; set => _ignoreTimeScale = value; }

    /// <summary>The seconds that the current update stands for.</summary>
    protected float DeltaTime =>
        ManagedUpdateDispatcher.Times[(int)ManagedUpdateDispatcher.GetTimeType(_updateType, _ignoreTimeScale)];

    private bool WantsUpdates => IsLive && _updateEnabled;

    public abstract void ManagedAnyUpdate();

    public virtual void ManagedStart()
    {
    }

    protected override void WhenEnabled() => SetRegistered(WantsUpdates);

    protected override void WhenDisabled() => SetRegistered(false);

    private void SetRegistered(bool isRegistered)
    {
        if (isRegistered && AnyUpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterAnyManagedUpdate(this, _updateType);
        else if (!isRegistered && AnyUpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterAnyManagedUpdate(this, _updateType);
    }
}
