/*
 * Stores listeners in three lists, for plain ones, those that get the sender and those with a
 * priority, and runs the raising for its subclasses. A subclass supplies NotifyListeners, which
 * calls the listeners, and PriorityOf. Registering and unregistering go through Change, which
 * edits a list at once or, while _isRaising is set, puts the request in a queue. RunRaise sets
 * that flag, notifies, and then works off the queue.
 */
namespace Ostrevan;

/// <summary>
/// A shared asset through which code, components and wiring nodes signal without knowing one another. Listener
/// changes made during a raise wait until it has ended.
/// </summary>
public abstract class GameEventBase : DataAsset
{
    /// <summary>A designer's note.</summary>
    [Serialized] private string _title = "";

    /// <summary>Names the event's stored value. Changing it loses what players have stored.</summary>
    [Serialized] private string _guid = "";

    /// <summary>
    /// Worked off in order of arrival, so a listener registered and then unregistered during one
    /// raise ends up unregistered.
    /// </summary>
    private readonly Queue<DelayedOperationItem> _delayedOperations = new();
    private bool _isRaising;

    protected enum DelayedOperationType
    {
        RegisterListener,
        UnregisterListener,
        RegisterListenerWithSender,
        UnregisterListenerWithSender,
        RegisterListenerWithPriority,
        UnregisterListenerWithPriority,
        UnregisterAll,
    }

    public string Guid => _guid;

    // Slots from each count on are empty. The priority list is kept in ascending priority.
    private protected IGameEventListenerBase[] _listeners = new IGameEventListenerBase[4];
    private protected int _listenersCount;
    private protected IGameEventListenerBase[] _listenersWithSender = new IGameEventListenerBase[4];
    private protected int _listenersWithSenderCount;
    private protected IGameEventListenerBase[] _listenersWithPriority = new IGameEventListenerBase[4];
    private protected int _listenersWithPriorityCount;

    /// <summary>Drops the listeners, but not the callbacks of <c>Event</c>.</summary>
    public void UnregisterAll() => Change(DelayedOperationType.UnregisterAll, null!);

    protected override void WhenEnabled()
    {
        // Queue and flag must be reset before UnregisterAll: with the flag still set, Change would
        // only queue the request and the old listeners would stay.
        _delayedOperations.Clear();
        _isRaising = false;
        UnregisterAll();
    }

    protected void AddDelayed(DelayedOperationType operation, IGameEventListenerBase listener) =>
        _delayedOperations.Enqueue(new DelayedOperationItem(operation, listener));

    /// <summary>Must walk the lists by index: a nested raise lets them change.</summary>
    private protected abstract void NotifyListeners();

    /// <summary>
    /// Asked when a listener is inserted; a priority that changes later moves nothing by itself.
    /// </summary>
    private protected abstract int PriorityOf(IGameEventListenerBase listener);

    private protected void RunRaise()
    {
        _isRaising = true;
        // The finally block runs even when a listener throws; otherwise the flag would stay set
        // and later changes would wait in the queue.
        try
        {
            NotifyListeners();
        }
        finally
        {
            // Cleared first. Were it still set, Change would put each dequeued item back and the
            // loop in ExecuteDelayedOperations would never end.
            _isRaising = false;
            ExecuteDelayedOperations();
        }
    }

    private protected void Change(DelayedOperationType operation, IGameEventListenerBase listener)
    {
        if (_isRaising)
        {
            AddDelayed(operation, listener);
            return;
        }

        switch (operation)
        {
            case DelayedOperationType.RegisterListener:
                ArrayExt.AddLast(ref _listeners, ref _listenersCount, listener);
                break;
            case DelayedOperationType.UnregisterListener:
                ArrayExt.RemoveAndReplaceByLast(_listeners, ref _listenersCount, listener);
                break;
            case DelayedOperationType.RegisterListenerWithSender:
                ArrayExt.AddLast(ref _listenersWithSender, ref _listenersWithSenderCount, listener);
                break;
            case DelayedOperationType.UnregisterListenerWithSender:
                ArrayExt.RemoveAndReplaceByLast(_listenersWithSender, ref _listenersWithSenderCount, listener);
                break;
            case DelayedOperationType.RegisterListenerWithPriority:
                InsertByPriority(listener);
                break;
            case DelayedOperationType.UnregisterListenerWithPriority:
                // Must keep the order of the rest. Filling the gap with the last entry, as for the
                // other lists, would break the ascending order.
                ArrayExt.Remove(_listenersWithPriority, ref _listenersWithPriorityCount, listener);
                break;
            case DelayedOperationType.UnregisterAll:
                ArrayExt.Clear(_listeners, ref _listenersCount);
                ArrayExt.Clear(_listenersWithSender, ref _listenersWithSenderCount);
                ArrayExt.Clear(_listenersWithPriority, ref _listenersWithPriorityCount);
                break;
        }
    }

    /// <summary>
    /// Walks back from the end past higher priorities and stops at an equal one, so equals keep
    /// their order of registration. Adding a 3 to 1, 3, 3, 5 gives index 3, between the second 3
    /// and the 5.
    /// </summary>
    private void InsertByPriority(IGameEventListenerBase listener)
    {
        int priority = PriorityOf(listener);
        int index = _listenersWithPriorityCount;
        while (index > 0 && PriorityOf(_listenersWithPriority[index - 1]) > priority)
            index--;
        ArrayExt.AddAt(ref _listenersWithPriority, ref _listenersWithPriorityCount, index, listener);
    }

    private void ExecuteDelayedOperations()
    {
        while (_delayedOperations.TryDequeue(out var item))
            Change(item.Operation, item.Listener);
    }

    private readonly record struct DelayedOperationItem(
        DelayedOperationType Operation, IGameEventListenerBase Listener);
}
