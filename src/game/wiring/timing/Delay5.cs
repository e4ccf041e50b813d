using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A timeline of up to five bangs.</summary>
public sealed class Delay5 : DelayNodeBase
{
    /// <summary>From the play, in the time unit; negative leaves the slot out.</summary>
    [Serialized] private float _interval1 = -1f, _interval2 = -1f, _interval3 = -1f, _interval4 = -1f, _interval5 = -1f;

    [Serialized, Outlet]
    private VoidEvent
        _delayed1 = new(), _delayed2 = new(), _delayed3 = new(), _delayed4 = new(), _delayed5 = new();

    [Inlet]
    public void Play() => ScheduleSlots(
        [_interval1, _interval2, _interval3, _interval4, _interval5],
        [_delayed1, _delayed2, _delayed3, _delayed4, _delayed5]);
}
