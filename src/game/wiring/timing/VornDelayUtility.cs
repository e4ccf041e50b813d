using Ostrevan;

namespace Vorn.Wiring;

/// <summary>A delay node's unit. All but frames and seconds are presets, which creation turns into those.</summary>
public enum TimeUnitOld
{
    UnscaledSecond,
    Frame,
    Second,
    FixedUpdate,
    Null,
}

/// <summary>The unordered queue of pending bangs of a delay node, which sleeps while it is empty.</summary>
public static class VornDelayUtility
{
    private const int InitialCapacity = 16;

    /// <summary>Turns a preset unit into frames or seconds, with the update pass and time that it stands for.</summary>
    public static void MigrateTimeUnitIfNeeded(ManagedAnyUpdateNodeBase node, ref TimeUnitOld unit)
    {
        (unit, node.UpdateType, node.IgnoreTimeScale) = unit switch
        {
            TimeUnitOld.UnscaledSecond => (TimeUnitOld.Second, ManagedUpdateType.Update, true),
            TimeUnitOld.FixedUpdate => (TimeUnitOld.Frame, ManagedUpdateType.FixedUpdate, false),
            TimeUnitOld.Null => (TimeUnitOld.Frame, ManagedUpdateType.FixedUpdate, true),
            _ => (unit, node.UpdateType, node.IgnoreTimeScale),
        };
    }

    public static void CreateQueue(ManagedAnyUpdateNodeBase node, ref QueueElement[] queue, ref int count)
    {
        queue = new QueueElement[InitialCapacity];
        count = 0;
        node.UpdateEnabled = false;
    }

    /// <summary>An interval that comes to nothing fires inside the call.</summary>
    public static void Schedule(ManagedAnyUpdateNodeBase node, ref QueueElement[] queue, ref int count,
        TimeUnitOld unit, float interval, NodeBase.VoidEvent outlet)
    {
        if (unit is not (TimeUnitOld.Second or TimeUnitOld.Frame))
            return;

        int frames = Scalar.RoundToInt(interval);
        if (unit == TimeUnitOld.Second ? interval <= 0f : frames <= 0)
        {
            outlet.Invoke();
            return;
        }

        var element = new QueueElement { TimeUnit = unit, Time = interval, Frames = frames, Event = outlet };
        ArrayExt.AddLast(ref queue, ref count, element);
        node.UpdateEnabled = true;
    }

    /// <summary>Counts down and fires. A bang may schedule into the same queue, or clear it.</summary>
    public static void ManagedAnyUpdate(
        ManagedAnyUpdateNodeBase node, float deltaTime, ref QueueElement[] queue, ref int count)
    {
        for (int i = 0; i < count; i++)
            queue[i].CanFire = true;

        for (int i = 0; i < count; i++)
        {
            if (!queue[i].CountDown(deltaTime))
                continue;

            var outlet = queue[i].Event;
            ArrayExt.RemoveAtAndReplaceByLast(queue, ref count, i--);
            outlet.Invoke();
        }

        if (count == 0)
            node.UpdateEnabled = false;
    }

    /// <summary>Drops the pending bangs without firing them.</summary>
    public static void ClearQueue(ManagedAnyUpdateNodeBase node, QueueElement[]? queue, ref int count)
    {
        if (queue is not null)
            ArrayExt.Clear(queue, ref count);
        node.UpdateEnabled = false;
    }

    public struct QueueElement
    {
        public TimeUnitOld TimeUnit;

        /// <summary>Seconds left.</summary>
        public float Time;

        /// <summary>Updates left.</summary>
        public int Frames;

        public NodeBase.VoidEvent Event;

        // Off in the update that queued it, or a short delay wired to itself would never let that update end.
        internal bool CanFire;

        internal bool CountDown(float deltaTime)
        {
            bool isWaiting = TimeUnit == TimeUnitOld.Second ? (Time -= deltaTime) > 0f : --Frames > 0;
            return CanFire && !isWaiting;
        }
    }
}
