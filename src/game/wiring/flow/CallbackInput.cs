using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A named start of a chain, for code and for other nodes to call.</summary>
public sealed class CallbackInput : NodeBase
{
    [Serialized, Outlet] private VoidEvent _onCallbackEvent = new();

    public void Callback() => _onCallbackEvent.Invoke();

    public void Bang() => Callback();
}
