/*
 * Calls Callback directly on each listed input and skips empty entries; a disabled node calls none
 * of them.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs several callback inputs in order.</summary>
public sealed class CallbackOut : NodeBase
{
    [Serialized] private CallbackInput?[] _callbackInputs = [];

    [Inlet]
    public void Bang()
    {
        if (Enabled)
            Array.ForEach(_callbackInputs, static input => input.OrNull()?.Callback());
    }
}
