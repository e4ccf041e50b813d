namespace Ostrevan;

/// <summary>Runs an action in the next pass of a phase, or in every pass until it is cancelled.</summary>
public sealed class ManagedAnyUpdateAction(
    Action action, bool isRepeating = false, ManagedUpdateType updateType = ManagedUpdateType.Update)
    : IManagedAnyUpdate
{
    private readonly Action _action = action;
    private readonly bool _isRepeating = isRepeating;
    private readonly ManagedUpdateType _updateType = updateType;
    private int _anyUpdateIndex = -1;

    public ManagedAnyUpdateAction(Action action, ManagedUpdateType updateType) : this(action, false, updateType)
    {
    }

    public int AnyUpdateIndex
    {
        get => _anyUpdateIndex;
        set => _anyUpdateIndex = value;
    }

    public static ManagedAnyUpdateAction Schedule(Action action, ManagedUpdateType updateType) =>
        Schedule(action, false, updateType);

    public static ManagedAnyUpdateAction Schedule(
        Action action, bool isRepeating = false, ManagedUpdateType updateType = ManagedUpdateType.Update)
    {
        var scheduled = new ManagedAnyUpdateAction(action, isRepeating, updateType);
        scheduled.Schedule();
        return scheduled;
    }

    /// <summary>Does nothing when it is scheduled already.</summary>
    public void Schedule()
    {
        if (AnyUpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterAnyManagedUpdate(this, _updateType);
    }

    public void Cancel()
    {
        if (AnyUpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterAnyManagedUpdate(this, _updateType);
    }

    public void ManagedAnyUpdate()
    {
        // First, so that the action can schedule its own wrapper again.
        if (!_isRepeating)
            Cancel();
        _action();
    }
}
