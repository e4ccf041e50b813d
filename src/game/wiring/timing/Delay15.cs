/*
 * Play hands all fifteen intervals and outlets to the base class, which pairs them by position and
 * queues each slot whose interval isn't negative. All intervals start at the same play, so 1 and 3
 * bang two units apart. Play doesn't clear the queue, so a second play leaves earlier bangs
 * pending.
 */
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A timeline of up to fifteen bangs.</summary>
public sealed class Delay15 : DelayNodeBase
{
    /// <summary>From the play, in the time unit; negative leaves the slot out.</summary>
    [Serialized]
    private float
        _interval1 = -1f, _interval2 = -1f, _interval3 = -1f, _interval4 = -1f, _interval5 = -1f,
        _interval6 = -1f, _interval7 = -1f, _interval8 = -1f, _interval9 = -1f, _interval10 = -1f,
        _interval11 = -1f, _interval12 = -1f, _interval13 = -1f, _interval14 = -1f, _interval15 = -1f;

    [Serialized, Outlet]
    private VoidEvent
        _delayed1 = new(), _delayed2 = new(), _delayed3 = new(), _delayed4 = new(), _delayed5 = new(),
        _delayed6 = new(), _delayed7 = new(), _delayed8 = new(), _delayed9 = new(), _delayed10 = new(),
        _delayed11 = new(), _delayed12 = new(), _delayed13 = new(), _delayed14 = new(), _delayed15 = new();

    /// <summary>
    /// Both lists must keep the same order and length, since slot i takes its outlet from place i.
    /// With 0, 2 and -1 in the first slots, the first bangs inside the call, the second two units
    /// later and the third not at all.
    /// </summary>
    [Inlet]
    public void Play() => ScheduleSlots(
        [
            _interval1, _interval2, _interval3, _interval4, _interval5, _interval6, _interval7, _interval8,
            _interval9, _interval10, _interval11, _interval12, _interval13, _interval14, _interval15,
        ],
        [
            _delayed1, _delayed2, _delayed3, _delayed4, _delayed5, _delayed6, _delayed7, _delayed8,
            _delayed9, _delayed10, _delayed11, _delayed12, _delayed13, _delayed14, _delayed15,
        ]);
}
