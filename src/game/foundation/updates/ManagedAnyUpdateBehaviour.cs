namespace Ostrevan;

/// <summary>
/// A component that the dispatcher updates, in the phase a designer picks, while it is enabled and wants updates. An
/// override of the enable or disable step must call the base step.
/// </summary>
public abstract class ManagedAnyUpdateBehaviour : Behaviour, IManagedAnyUpdate
{
    /// <summary>The phase in which it updates.</summary>
    [Serialized] protected ManagedUpdateType _updateType;

    /// <summary>Whether it runs on real time instead of game time.</summary>
    [Serialized] protected bool _ignoreTimeScale;

    protected ManagedTimeType _timeType;

    private bool _enabled;
    private bool _updateEnabled = true;

    public int AnyUpdateIndex { get; set; } = -1;

    public ManagedUpdateType UpdateType
    {
        get => _updateType;
        set
        {
            if (_updateType == value)
                return;

            Unregister();
            _updateType = value;
            RefreshTimeType();
            RegisterIfWanted();
        }
    }

    /// <summary>Whether it wants updates while enabled.</summary>
    public bool UpdateEnabled
    {
        get => _updateEnabled;
        set
        {
            _updateEnabled = value;
            if (value)
                RegisterIfWanted();
            else
                Unregister();
        }
    }

    public bool IgnoreTimeScale
    {
        get => _ignoreTimeScale;
        set
        {
            _ignoreTimeScale = value;
            RefreshTimeType();
        }
    }

    /// <summary>The seconds that the current update stands for.</summary>
    protected float DeltaTime => ManagedUpdateDispatcher.Times[(int)_timeType];

    public abstract void ManagedAnyUpdate();

    public virtual void ManagedStart()
    {
    }

    protected override void WhenEnabled()
    {
        _enabled = true;
        RefreshTimeType();
        RegisterIfWanted();
    }

    protected override void WhenDisabled()
    {
        Unregister();
        _enabled = false;
    }

    private void RefreshTimeType() => _timeType = ManagedUpdateDispatcher.GetTimeType(_updateType, _ignoreTimeScale);

    private void RegisterIfWanted()
    {
        if (_enabled && _updateEnabled && AnyUpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterAnyManagedUpdate(this, _updateType);
    }

    private void Unregister()
    {
        if (AnyUpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterAnyManagedUpdate(this, _updateType);
    }
}
