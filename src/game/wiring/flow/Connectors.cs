using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Passes a bang on, so that several outlets can share one list of wires.</summary>
public sealed class Connector : NodeBase
{
    [Serialized, Outlet] private VoidEvent _out = new();

    [Inlet]
    public void In() => _out.Invoke();
}

/// <summary>Passes a number on.</summary>
public sealed class ConnectorFloat : NodeBase
{
    [Serialized, Outlet] private FloatEvent _floatOut = new();

    [Inlet]
    public float floatIn { set => _floatOut.Invoke(value); }
}

/// <summary>Passes a text on.</summary>
public sealed class ConnectorString : NodeBase
{
    [Serialized, Outlet] private StringEvent _stringOut = new();

    [Inlet]
    public string? stringIn { set => _stringOut.Invoke(value); }
}
