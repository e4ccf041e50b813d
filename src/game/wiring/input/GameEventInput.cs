using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A node that hears a game event while it is enabled. Without an event it does nothing.</summary>
public abstract class GameEventInputBase : NodeBase
{
    /// <summary>A label for whoever reads the wiring.</summary>
    [Serialized] private string _title = "";

    /// <summary>Whether a raise is passed on.</summary>
    [Serialized] private bool _enable = true;

    /// <summary>Lower ones respond earlier.</summary>
    [Serialized] private int _priority;

    public int Priority => _priority;

    protected bool Responds => _enable;
}

/// <summary>Bangs when a game event is raised.</summary>
public sealed class GameEventInput : GameEventInputBase, IGameEventListenerPriority
{
    [Serialized] private GameEvent? _event;
    [Serialized, Outlet] private VoidEvent _response = new();

    public void OnEventRaised()
    {
        if (Responds)
            _response.Invoke();
    }

    protected override void WhenEnabled() => _event?.RegisterListener(this);

    protected override void WhenDisabled() => _event?.UnregisterListener(this);
}

/// <summary>Sends the value with which a game event is raised.</summary>
public abstract class GameEventInput<TValue, TGameEvent, TResponseEvent>
    : GameEventInputBase, IGameEventListenerPriority<TValue>
    where TGameEvent : GameEvent<TValue>
    where TResponseEvent : HostEvent<TValue?>, new()
{
    [Serialized] private TGameEvent? _event;
    [Serialized, Outlet] private TResponseEvent _response = new();

    public void OnEventRaised(TValue value)
    {
        if (Responds)
            _response.Invoke(value);
    }

    protected sealed override void WhenEnabled() => _event?.RegisterListener(this);

    protected sealed override void WhenDisabled() => _event?.UnregisterListener(this);
}

public sealed class GameColorEventInput : GameEventInput<Color, GameColorEvent, NodeBase.ColorEvent>;

public sealed class GameFloatEventInput : GameEventInput<float, GameFloatEvent, NodeBase.FloatEvent>;

public sealed class GameEventIntInput : GameEventInput<int, GameIntEvent, NodeBase.IntEvent>;

public sealed class GameStringEventInput : GameEventInput<string, GameStringEvent, NodeBase.StringEvent>;
