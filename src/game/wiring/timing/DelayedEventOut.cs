using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Bangs in the next update, once however often it was asked.</summary>
public sealed class DelayedEventOut : ManagedAnyUpdateNodeBase
{
    [Serialized, Outlet] private VoidEvent _event = new();

    public DelayedEventOut() => UpdateEnabled = false;

    [Inlet]
    public void BangAfterFrame()
    {
        if (IsLive)
            UpdateEnabled = true;
    }

    public override void ManagedAnyUpdate()
    {
        UpdateEnabled = false;
        _event.Invoke();
    }
}
