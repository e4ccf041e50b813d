/*
 * Sends a signal without a payload: Raise goes through the base class's RunRaise, which calls back
 * into NotifyListeners here while listener changes are held off. The pairs of register and
 * unregister methods differ by listener interface, and each pair works on its own list through
 * Change.
 */
namespace Ostrevan;

/// <summary>A game event without a value.</summary>
public sealed class GameEvent : GameEventBase
{
    /// <summary>Called after all listeners.</summary>
    public event Action<GameEvent>? Event;

    public void Raise() => RunRaise();

    /// <summary>
    /// The listener's static type picks the overload and so the list. Unregister through the same
    /// type, or another list is searched.
    /// </summary>
    public void RegisterListener(IGameEventListener listener) =>
        Change(DelayedOperationType.RegisterListener, listener);

    public void UnregisterListener(IGameEventListener listener) =>
        Change(DelayedOperationType.UnregisterListener, listener);

    public void RegisterListener(IGameEventListenerSender listener) =>
        Change(DelayedOperationType.RegisterListenerWithSender, listener);

    public void UnregisterListener(IGameEventListenerSender listener) =>
        Change(DelayedOperationType.UnregisterListenerWithSender, listener);

    public void RegisterListener(IGameEventListenerPriority listener) =>
        Change(DelayedOperationType.RegisterListenerWithPriority, listener);

    public void UnregisterListener(IGameEventListenerPriority listener) =>
        Change(DelayedOperationType.UnregisterListenerWithPriority, listener);

    private protected override void NotifyListeners()
    {
        // The count is read anew on each pass, because a nested raise can change the list. An
        // exception from a listener ends the round.
        for (int i = 0; i < _listenersCount; i++)
            ((IGameEventListener)_listeners[i]).OnEventRaised();
        for (int i = 0; i < _listenersWithSenderCount; i++)
            ((IGameEventListenerSender)_listenersWithSender[i]).OnEventRaised(this);
        for (int i = 0; i < _listenersWithPriorityCount; i++)
            ((IGameEventListener)_listenersWithPriority[i]).OnEventRaised();
        Event?.Invoke(this);
    }

    private protected override int PriorityOf(IGameEventListenerBase listener) =>
        ((IGameEventListenerPriority)listener).Priority;
}
