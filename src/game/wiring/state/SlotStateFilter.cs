using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Tells whether a save slot is the one in use, holds another game, or is empty.</summary>
public sealed class SlotStateFilter : NodeBase
{
    /// <summary>0 to 2.</summary>
    [Serialized] private int _slotIndex;

    [Serialized, Outlet] private VoidEvent _loaded = new(), _canLoad = new(), _empty = new();

    [Inlet]
    public void Bang()
    {
        var store = AppSettings.Cloud;
        if (!store[_slotIndex].HasAnyData)
            _empty.Invoke();
        else if (store.SlotIndex == _slotIndex && store.ChooseSlotIndexIfPossible() >= 0)
            _loaded.Invoke();
        else
            _canLoad.Invoke();
    }
}
