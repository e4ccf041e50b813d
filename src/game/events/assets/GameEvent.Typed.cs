namespace Ostrevan;

/// <summary>A game event that holds a current value and hands it to its listeners.</summary>
public abstract class GameEvent<TValue> : GameEventBase
{
    /// <summary>The value at launch.</summary>
    [Serialized] private TValue _initialValue = default!;

    private TValue _value = default!;

    private static readonly EqualityComparer<TValue> _comparer = EqualityComparer<TValue>.Default;

    /// <summary>Called after all listeners.</summary>
    public event Action<GameEvent<TValue>, TValue>? Event;

    public TValue InitialValue => _initialValue;

    /// <summary>Setting it raises the event only when the value differs.</summary>
    public TValue Value
    {
        get => _value;
        set
        {
            if (!AreEqual(_value, value))
                Raise(value);
        }
    }

    /// <summary>Stores the value and raises the event, changed or not.</summary>
    public void Raise(TValue value)
    {
        _value = value;
        RaiseCurrentValue();
    }

    public void RaiseCurrentValue() => RunRaise();

    public void RaiseInitialValue() => Raise(_initialValue);

    public void SetValueSilently(TValue value) => _value = value;

    /// <summary>Leaves the current value alone. A persistent event stores the new value for the next launch.</summary>
    public void SetInitialValueSilently(TValue initialValue)
    {
        if (AreEqual(_initialValue, initialValue))
            return;

        _initialValue = initialValue;
        SaveInitialValue(initialValue);
    }

    public void RegisterListener(IGameEventListener<TValue> listener) =>
        Change(DelayedOperationType.RegisterListener, listener);

    public void UnregisterListener(IGameEventListener<TValue> listener) =>
        Change(DelayedOperationType.UnregisterListener, listener);

    public void RegisterListener(IGameEventListenerSender<TValue> listener) =>
        Change(DelayedOperationType.RegisterListenerWithSender, listener);

    public void UnregisterListener(IGameEventListenerSender<TValue> listener) =>
        Change(DelayedOperationType.UnregisterListenerWithSender, listener);

    public void RegisterListener(IGameEventListenerPriority<TValue> listener) =>
        Change(DelayedOperationType.RegisterListenerWithPriority, listener);

    public void UnregisterListener(IGameEventListenerPriority<TValue> listener) =>
        Change(DelayedOperationType.UnregisterListenerWithPriority, listener);

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _value = _initialValue = LoadInitialValue(_initialValue);
    }

    /// <summary>Loads again, silently, unless the value was changed in the meantime.</summary>
    protected void OnEnableDelayed()
    {
        if (AreEqual(_value, _initialValue))
            _value = _initialValue = LoadInitialValue(_initialValue);
    }

    protected virtual TValue LoadInitialValue(TValue defaultInitialValue) => defaultInitialValue;

    protected virtual void SaveInitialValue(TValue initialValue)
    {
    }

    protected virtual bool AreEqual(TValue a, TValue b) => _comparer.Equals(a, b);

    // The value is read for each call, so later listeners see what an earlier one made of it.
    private protected sealed override void NotifyListeners()
    {
        for (int i = 0; i < _listenersCount; i++)
            ((IGameEventListener<TValue>)_listeners[i]).OnEventRaised(_value);
        for (int i = 0; i < _listenersWithSenderCount; i++)
            ((IGameEventListenerSender<TValue>)_listenersWithSender[i]).OnEventRaised(this, _value);
        for (int i = 0; i < _listenersWithPriorityCount; i++)
            ((IGameEventListener<TValue>)_listenersWithPriority[i]).OnEventRaised(_value);
        Event?.Invoke(this, _value);
    }

    private protected sealed override int PriorityOf(IGameEventListenerBase listener) =>
        ((IGameEventListenerPriority<TValue>)listener).Priority;
}
