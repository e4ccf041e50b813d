/*
 * Connects events that carry a value to a response. TypedEventListener registers with Source and
 * can replay its current or initial value through OnEventRaised, the same path that a raised event
 * takes, so a bang and a raise get the same response. The two generic classes below it send that
 * value to Response, one for a single event and one for several.
 */
namespace Ostrevan;

/// <summary>What the listeners of events with a value have in common.</summary>
public abstract class TypedEventListener<TValue> : GameEventListenerBase, IGameEventListenerPriority<TValue>
{
    /// <summary>The event whose values a bang uses.</summary>
    protected abstract GameEvent<TValue> Source { get; }

    protected override IEnumerable<GameEventBase?> Sources => [Source];

    public abstract void OnEventRaised(TValue value);

    /// <summary>Responds now, with the event's current value.</summary>
    public void Bang() => OnEventRaised(Source.Value);

    public void BangInitialValue() => OnEventRaised(Source.InitialValue);

    /// <summary>
    /// Start actions other than these two do nothing here.
    /// </summary>
    protected sealed override void ExecuteStartAction(StartAction startAction)
    {
        if (startAction == StartAction.Bang)
            Bang();
        else if (startAction == StartAction.BangInitialValue)
            BangInitialValue();
    }

    protected override void RegisterListener() => Source.RegisterListener(this);

    protected override void UnregisterListener() => Source.UnregisterListener(this);
}

/// <summary>Passes one event's value on to its wires.</summary>
public abstract class GameEventListener<TValue, TGameEvent, TQuickEvent> : TypedEventListener<TValue>
    where TGameEvent : GameEvent<TValue>
    where TQuickEvent : QuickEvent<TValue>, new()
{
    public TGameEvent Event = null!;
    public TQuickEvent Response = new();

    protected sealed override GameEvent<TValue> Source => Event;

    public sealed override void OnEventRaised(TValue value) => Response.Invoke(value);
}

/// <summary>Passes the values of several events on to its wires.</summary>
public abstract class GameEventArrayListener<TValue, TGameEvent, TQuickEvent> : TypedEventListener<TValue>
    where TGameEvent : GameEvent<TValue>
    where TQuickEvent : QuickEvent<TValue>, new()
{
    public TGameEvent[] Events = [];
    public TQuickEvent Response = new();

    /// <summary>
    /// The first event stands for the whole list when Bang or BangInitialValue is called without an
    /// index, or as the start action, so these need at least one entry.
    /// </summary>
    protected sealed override GameEvent<TValue> Source => Events[0];

    protected sealed override IEnumerable<GameEventBase?> Sources => Events;

    public sealed override void OnEventRaised(TValue value) => Response.Invoke(value);

    public void Bang(int eventIndex) => OnEventRaised(Events[eventIndex].Value);

    public void BangInitialValue(int eventIndex) => OnEventRaised(Events[eventIndex].InitialValue);

    /// <summary>
    /// Replaces the inherited registration, which would reach only Events[0]. UnregisterListener
    /// walks the same array, so an event taken out of it in between would keep this listener.
    /// </summary>
    protected sealed override void RegisterListener()
    {
        foreach (var gameEvent in Events)
            gameEvent.RegisterListener(this);
    }

    protected sealed override void UnregisterListener()
    {
        foreach (var gameEvent in Events)
            gameEvent.UnregisterListener(this);
    }
}
