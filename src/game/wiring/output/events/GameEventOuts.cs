/*
 * Passes wire signals on to game events: a bang raises a plain event, and a typed input raises its
 * event with the value just received. Without an event assigned, neither does anything.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Raises a game event.</summary>
public sealed class GameEventOut : NodeBase
{
    public GameEvent? _event;

    [Inlet]
    public void Bang() => _event.OrNull()?.Raise();
}

/// <summary>Raises a game event with each input, changed or not.</summary>
public abstract class GameEventOutBase<TValue, TGameEvent> : NodeBase where TGameEvent : GameEvent<TValue>
{
    [Serialized] private TGameEvent? _target;

    [Inlet]
    public TValue input
    {
        set
        {
            // A value that arrives while the node is disabled is dropped, not raised later.
            if (Enabled)
                _target.OrNull()?.Raise(value);
        }
    }
}

public sealed class GameFloatEventOut : GameEventOutBase<float, GameFloatEvent>;

public sealed class GameStringEventOut : GameEventOutBase<string, GameStringEvent>;
