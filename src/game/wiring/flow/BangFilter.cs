namespace Vorn.Wiring;

/// <summary>A gate for bangs.</summary>
public sealed class BangFilter : NodeBase
{
    /// <summary>Whether it is open.</summary>
    [Serialized] private bool _state;

    [Serialized, Outlet] private VoidEvent _bangEvent = new();

    /// <summary>Fires when the gate is closed after a bang, also if that bang's own wires closed it.</summary>
    [Serialized, Outlet] private VoidEvent _closedEvent = new();

    [Inlet]
    public void Bang()
    {
        if (_state)
            _bangEvent.Invoke();
        if (!_state)
            _closedEvent.Invoke();
    }

    [Inlet]
    public void Open() => _state = true;

    [Inlet]
    public void Close() => _state = false;
}
