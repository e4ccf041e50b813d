/*
 * On each bang, sends the raw device details one by one and then fires a single tier outlet. The
 * tier comes from comparing the model with the lists in the other part of the class, in rising
 * order. When no list matches, the search yields a default pair whose outlet is null, and the high
 * outlet steps in.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Reports what the device is, and then which hardware tier its model belongs to.</summary>
public sealed partial class SystemInfoFilter : NodeBase
{
    [Serialized, Outlet] private VoidEvent _lowest = new(), _low = new(), _mid = new();
    [Serialized, Outlet] private VoidEvent _high = new(), _mega = new(), _ultra = new();
    [Serialized, Outlet] private StringEvent _deviceModel = new(), _deviceName = new();
    [Serialized, Outlet] private FloatEvent _processorCount = new();

    /// <summary>Megahertz.</summary>
    [Serialized, Outlet] private FloatEvent _processorFreq = new();

    /// <summary>Megabytes.</summary>
    [Serialized, Outlet] private FloatEvent _memory = new(), _videoMemory = new();

    /// <summary>An unknown model counts as high.</summary>
    [Inlet]
    public void Bang()
    {
        // The string sent out is also the one looked up below. The details go first, so whatever
        // is wired to a tier outlet runs after they have been delivered.
        string model = DeviceInfo.Model;
        _deviceModel.Invoke(model);
        _deviceName.Invoke(DeviceInfo.Name);
        _processorCount.Invoke(DeviceInfo.ProcessorCount);
        _processorFreq.Invoke(DeviceInfo.ProcessorMegahertz);
        _memory.Invoke(DeviceInfo.MemoryMegabytes);
        _videoMemory.Invoke(DeviceInfo.Graphics.MemoryMegabytes);

        (string[] Models, VoidEvent Outlet)[] tiers =
            [(Lowest, _lowest), (Low, _low), (Mid, _mid), (High, _high), (Mega, _mega), (Ultra, _ultra)];
        (tiers.FirstOrDefault(tier => tier.Models.Contains(model)).Outlet ?? _high).Invoke();
    }
}
