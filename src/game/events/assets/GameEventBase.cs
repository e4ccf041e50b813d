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

    private protected List<IGameEventListenerBase> Listeners { get; } = new(4);
    private protected List<IGameEventListenerBase> ListenersWithSender { get; } = new(4);
    private protected List<IGameEventListenerBase> ListenersWithPriority { get; } = new(4);

    /// <summary>Drops the listeners, but not the callbacks of <c>Event</c>.</summary>
    public void UnregisterAll() => Change(DelayedOperationType.UnregisterAll, null!);

    protected override void WhenEnabled()
    {
        _delayedOperations.Clear();
        _isRaising = false;
        UnregisterAll();
    }

    protected void AddDelayed(DelayedOperationType operation, IGameEventListenerBase listener) =>
        _delayedOperations.Enqueue(new DelayedOperationItem(operation, listener));

    /// <summary>Must walk the lists by index: a nested raise lets them change.</summary>
    private protected abstract void NotifyListeners();

    private protected abstract int PriorityOf(IGameEventListenerBase listener);

    private protected void RunRaise()
    {
        _isRaising = true;
        try
        {
            NotifyListeners();
        }
        finally
        {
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
                Listeners.Add(listener);
                break;
            case DelayedOperationType.UnregisterListener:
                ReplaceByLast(Listeners, listener);
                break;
            case DelayedOperationType.RegisterListenerWithSender:
                ListenersWithSender.Add(listener);
                break;
            case DelayedOperationType.UnregisterListenerWithSender:
                ReplaceByLast(ListenersWithSender, listener);
                break;
            case DelayedOperationType.RegisterListenerWithPriority:
                InsertByPriority(listener);
                break;
            case DelayedOperationType.UnregisterListenerWithPriority:
                ListenersWithPriority.Remove(listener);
                break;
            case DelayedOperationType.UnregisterAll:
                Listeners.Clear();
                ListenersWithSender.Clear();
                ListenersWithPriority.Clear();
                break;
        }
    }

    private static void ReplaceByLast(List<IGameEventListenerBase> listeners, IGameEventListenerBase listener)
    {
        int index = listeners.IndexOf(listener);
        if (index < 0)
            return;

        listeners[index] = listeners[^1];
        listeners.RemoveAt(listeners.Count - 1);
    }

    private void InsertByPriority(IGameEventListenerBase listener)
    {
        int priority = PriorityOf(listener);
        int index = ListenersWithPriority.Count;
        while (index > 0 && PriorityOf(ListenersWithPriority[index - 1]) > priority)
            index--;
        ListenersWithPriority.Insert(index, listener);
    }

    private void ExecuteDelayedOperations()
    {
        while (_delayedOperations.TryDequeue(out var item))
            Change(item.Operation, item.Listener);
    }

    private readonly record struct DelayedOperationItem(
        DelayedOperationType Operation, IGameEventListenerBase Listener);
}
