/*
 * Each node walks its own list in array order, skips empty entries and only sets the gates' state,
 * so nothing fires until a gate's own Bang is called.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Opens several gates at once.</summary>
public sealed class BangOpen : NodeBase
{
    [Serialized] private BangFilter?[] _bangInputs = [];

    [Inlet]
    public void Open()
    {
        if (Enabled)
            Array.ForEach(_bangInputs, static gate => gate.OrNull()?.Open());
    }
}

/// <summary>Closes several gates at once.</summary>
public sealed class BangClose : NodeBase
{
    [Serialized] private BangFilter?[] _bangInputs = [];

    [Inlet]
    public void Close()
    {
        if (Enabled)
            Array.ForEach(_bangInputs, static gate => gate.OrNull()?.Close());
    }
}
