using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs on, off or empty, by a switch in the device's preferences.</summary>
public sealed class PersistentPropertyBoolOut : NodeBase
{
    [Serialized] private string _key = "";

    /// <summary>Holds when the key is there, but is no switch.</summary>
    [Serialized] private bool _defaultValue;

    [Serialized, Outlet] private VoidEvent _on = new(), _off = new(), _empty = new();

    [Inlet]
    public void Bang()
    {
        if (Persistence.Player.HasKey(_key))
            (Persistence.Player.GetBool(_key, _defaultValue) ? _on : _off).Invoke();
        else
            _empty.Invoke();
    }
}
