/*
 * Connects events without a value to wires. A raised event and a bang both end in OnEventRaised,
 * which invokes Response; the two sealed classes only decide which events the listener is
 * registered with, one or a whole array.
 */
namespace Ostrevan;

/// <summary>The response of the listeners whose events carry no value.</summary>
public abstract class UntypedEventListener : GameEventListenerBase, IGameEventListenerPriority
{
    public QuickEvent Response = new();

    public void OnEventRaised() => Response.Invoke();

    public void Bang() => OnEventRaised();

    /// <summary>
    /// With no value there is no initial one to replay, so BangInitialValue does nothing here.
    /// </summary>
    protected sealed override void ExecuteStartAction(StartAction startAction)
    {
        if (startAction == StartAction.Bang)
            Bang();
    }
}

/// <summary>Responds to one event.</summary>
public sealed class GameEventListener : UntypedEventListener
{
    public GameEvent Event = null!;

    protected override IEnumerable<GameEventBase?> Sources => [Event];

    protected override void RegisterListener() => Event.RegisterListener(this);

    protected override void UnregisterListener() => Event.UnregisterListener(this);
}

/// <summary>Responds to any of several events.</summary>
public sealed class GameEventArrayListener : UntypedEventListener
{
    public GameEvent[] Events = [];

    protected override IEnumerable<GameEventBase?> Sources => Events;

    /// <summary>
    /// The one Response serves the whole array and is not told which event was raised.
    /// </summary>
    protected override void RegisterListener()
    {
        foreach (var gameEvent in Events)
            gameEvent.RegisterListener(this);
    }

    protected override void UnregisterListener()
    {
        foreach (var gameEvent in Events)
            gameEvent.UnregisterListener(this);
    }
}
