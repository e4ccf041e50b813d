using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs at once, and again after the interval that it is given.</summary>
public sealed class InputDelay : DelayNodeBase
{
    /// <summary>Whether an input drops the bangs still pending, which makes the node a timeout.</summary>
    [Serialized] private bool _cleanQueue = true;

    [Serialized, Outlet] private VoidEvent _immediateEvent = new(), _delayedEvent = new();

    [Inlet]
    public void Input(float interval)
    {
        if (!IsLive)
            return;

        _immediateEvent.Invoke();
        if (_cleanQueue)
            ClearQueue();
        Schedule(interval, _delayedEvent);
    }

    [Inlet]
    public void Stop() => ClearQueue();
}
