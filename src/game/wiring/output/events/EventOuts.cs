namespace Vorn.Wiring;

/// <summary>Runs its wires at each bang.</summary>
public sealed class EventOut : NodeBase
{
    [Serialized, Outlet] private VoidEvent _event = new();

    [Inlet]
    public void Bang() => _event.Invoke();
}

/// <summary>Runs a quick event's wires at each bang.</summary>
public sealed class QuickEventOut : NodeBase
{
    [Serialized, Outlet] private QuickEvent _event = new();

    [Inlet]
    public void Bang() => _event.Invoke();

    public void Callback() => Bang();
}
