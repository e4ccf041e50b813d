/*
 * Play sorts the delayed entries into two countdown queues, one in updates and one in seconds, and
 * ManagedAnyUpdate lowers both and fires what has run out. Updates are switched off again once
 * both queues are empty. Pause keeps the remaining delays for Resume, whereas Stop and disabling
 * drop them, so only another Play brings them back.
 */
namespace Ostrevan;

/// <summary>A small timeline: fires each of its entries after that entry's delay from <see cref="Play"/>.</summary>
public sealed class DelayedEventsStack : ManagedAnyUpdateBehaviour
{
    private static readonly TimeItemComparer _timeItemComparer = new();
    private static readonly FramesItemComparer _framesItemComparer = new();

    [Serialized] private Event[] _events = [];

    private TimeItem[] _timeQueue = [];
    private int _timeQueueCount;
    private FramesItem[] _framesQueue = [];
    private int _framesQueueCount;
    /// <summary>
    /// Set by Stop and cleared by Play, so that an undelayed entry which calls Stop keeps Play from
    /// scheduling the entries after it.
    /// </summary>
    private bool _isStopScheduled;

    // Lets a tick notice that one of its handlers started the list over.
    private int _plays;

    public DelayedEventsStack() => UpdateEnabled = false;

    private bool HasPending => _timeQueueCount > 0 || _framesQueueCount > 0;

    /// <summary>Starts over. Entries without a delay fire inside the call.</summary>
    public void Play()
    {
        if (!Enabled)
            return;

        Stop();
        _plays++;
        // Must follow the Stop above, which sets the flag and would otherwise end the loop before
        // its first entry.
        _isStopScheduled = false;
        for (int i = 0; i < _events.Length && !_isStopScheduled; i++)
            Schedule(_events[i]);

        // Sorted so that entries falling due in the same tick fire soonest first: delays of 0.3
        // and 0.1 both run out in a tick of 0.5 seconds, and 0.1 goes first.
        ArrayExt.InsertionSort(_framesQueue, 0, _framesQueueCount, _framesItemComparer);
        ArrayExt.InsertionSort(_timeQueue, 0, _timeQueueCount, _timeItemComparer);
        Resume();
    }

    public void EditorPlayButton() => Play();

    public void Stop()
    {
        ArrayExt.Clear(_timeQueue, ref _timeQueueCount);
        ArrayExt.Clear(_framesQueue, ref _framesQueueCount);
        _isStopScheduled = true;
        UpdateEnabled = false;
    }

    public void Pause() => UpdateEnabled = false;

    public void Resume() => UpdateEnabled = HasPending;

    public override void ManagedAnyUpdate()
    {
        float deltaTime = DeltaTime;
        int play = _plays;
        for (int i = 0; i < _framesQueueCount && play == _plays; i++)
        {
            // A count of 1 fires on the first update that lowers it, a count of 3 on the third.
            if (--_framesQueue[i].Frames > 0)
                continue;

            var due = _framesQueue[i].QuickEvent;
            // Removed before it is invoked, as the handler may clear or refill the queue; stepping
            // i back makes the loop visit the entry that now fills this slot.
            ArrayExt.RemoveAt(_framesQueue, ref _framesQueueCount, i--);
            due.Invoke();
        }

        // A restart from a frames handler skips this loop too, so the new delays are not shortened
        // by the tick that started them.
        for (int i = 0; i < _timeQueueCount && play == _plays; i++)
        {
            if ((_timeQueue[i].Time -= deltaTime) > 0f)
                continue;

            var due = _timeQueue[i].QuickEvent;
            ArrayExt.RemoveAt(_timeQueue, ref _timeQueueCount, i--);
            due.Invoke();
        }

        if (!HasPending)
            UpdateEnabled = false;
    }

    protected override void WhenCreated()
    {
        ArrayExt.EnsureCapacity(ref _timeQueue, _timeQueueCount, _events.Length);
        ArrayExt.EnsureCapacity(ref _framesQueue, _framesQueueCount, _events.Length);
    }

    protected override void WhenDisabled()
    {
        Stop();
        base.WhenDisabled();
    }

    private void Schedule(Event entry)
    {
        // Only the delay in the chosen unit counts: with Frames at 0 the entry fires at once, even
        // if Delay is 5.
        if (entry.TimeUnits == TimeUnits.Frames && entry.Frames > 0)
            ArrayExt.AddLast(ref _framesQueue, ref _framesQueueCount, new FramesItem(entry.Frames, entry.QuickEvent));
        else if (entry.TimeUnits == TimeUnits.Seconds && entry.Delay > 0f)
            ArrayExt.AddLast(ref _timeQueue, ref _timeQueueCount, new TimeItem(entry.Delay, entry.QuickEvent));
        else
            entry.QuickEvent.Invoke();
    }

    [Serializable]
    public sealed class Event
    {
        /// <summary>A designer's label.</summary>
        public string Name = "";

        /// <summary>Which of the two delays counts.</summary>
        public TimeUnits TimeUnits;

        /// <summary>Seconds.</summary>
        public float Delay;

        /// <summary>Updates.</summary>
        public int Frames;

        public QuickEvent QuickEvent = new();
    }

    private record struct TimeItem(float Time, QuickEvent QuickEvent);

    private record struct FramesItem(int Frames, QuickEvent QuickEvent);

    /// <summary>Soonest first.</summary>
    private sealed class TimeItemComparer : IComparer<TimeItem>
    {
        public int Compare(TimeItem x, TimeItem y) => x.Time.CompareTo(y.Time);
    }

    /// <inheritdoc cref="TimeItemComparer"/>
    private sealed class FramesItemComparer : IComparer<FramesItem>
    {
        public int Compare(FramesItem x, FramesItem y) => x.Frames.CompareTo(y.Frames);
    }
}
