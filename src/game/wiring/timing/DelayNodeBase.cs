namespace Vorn.Wiring;

/// <summary>A node that holds bangs back, by default in game time. Disabling it drops those still pending.</summary>
public abstract class DelayNodeBase : ManagedAnyUpdateNodeBase
{
    /// <summary>What the intervals count.</summary>
    [Serialized] private TimeUnitOld _timeUnit = TimeUnitOld.Second;

    private VornDelayUtility.QueueElement[] _queue = [];
    private int _queueCount;

    protected DelayNodeBase()
    {
        IgnoreTimeScale = false;
        UpdateEnabled = false;
    }

    public sealed override void ManagedAnyUpdate() =>
        VornDelayUtility.ManagedAnyUpdate(this, DeltaTime, ref _queue, ref _queueCount);

    protected sealed override void WhenCreated()
    {
        VornDelayUtility.MigrateTimeUnitIfNeeded(this, ref _timeUnit);
        VornDelayUtility.CreateQueue(this, ref _queue, ref _queueCount);
    }

    protected sealed override void WhenDisabled()
    {
        ClearQueue();
        base.WhenDisabled();
    }

    /// <summary>
    /// Does nothing unless the node is live. An interval that comes to nothing fires inside the call.
    /// </summary>
    protected void Schedule(float interval, VoidEvent outlet)
    {
        if (IsLive)
            VornDelayUtility.Schedule(this, ref _queue, ref _queueCount, _timeUnit, interval, outlet);
    }

    /// <summary>Schedules in order, leaving out the slots with a negative interval.</summary>
    protected void ScheduleSlots(ReadOnlySpan<float> intervals, ReadOnlySpan<VoidEvent> outlets)
    {
        for (int i = 0; i < intervals.Length; i++)
        {
            if (intervals[i] >= 0f)
                Schedule(intervals[i], outlets[i]);
        }
    }

    protected void ClearQueue() => VornDelayUtility.ClearQueue(this, _queue, ref _queueCount);
}
