/*
 * Each play inlet wraps its outlet and value in an executable, which Schedule either runs at once
 * or puts in a queue with its own countdown. The update counts the queue down and runs what has
 * elapsed. All the inlets share that queue, so Stop or disabling the node drops pending bangs of
 * every kind. Updates are enabled only while something is queued.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>A stoppable delay that carries a value along with each bang.</summary>
public sealed class StoppableDelayUltimate : ManagedAnyUpdateNodeBase
{
    /// <summary>What the intervals count.</summary>
    [Serialized] private TimeUnits _timeUnits = TimeUnits.Seconds;

    /// <summary>Whether each play draws its interval between the two.</summary>
    [Serialized] private bool _random;

    /// <summary>In the time units.</summary>
    [Serialized] private float _interval = 1f, _interval2 = 2f;

    [Serialized, Outlet] private VoidEvent _voidEvent = new();
    [Serialized, Outlet] private FloatEvent _floatEvent = new();
    [Serialized, Outlet] private StringEvent _stringEvent = new();
    [Serialized, Outlet] private Vector3Event _vector3Event = new();
    [Serialized, Outlet] private ColorEvent _colorEvent = new();

    /// <summary>
    /// Only the first _queueCount entries are live; the array can be longer.
    /// </summary>
    private QueueElement[] _queue = [];
    private int _queueCount;

    public StoppableDelayUltimate()
    {
        IgnoreTimeScale = false;
        UpdateEnabled = false;
    }

    public float interval { get => _interval; set => _interval = value; }

    public float interval2 { get => _interval2; set => _interval2 = value; }

    [Inlet]
    public void PlayVoid() => Schedule(new HostEventExecutable(this, _voidEvent));

    /// <summary>
    /// The value is stored at the play, so overlapping plays each deliver their own.
    /// </summary>
    [Inlet]
    public void PlayFloat(float value) => Schedule(new HostEventExecutable<float>(this, _floatEvent, value));

    [Inlet]
    public void PlayString(string? value) => Schedule(new HostEventExecutable<string?>(this, _stringEvent, value));

    [Inlet]
    public void PlayVector3(Vector3 value) => Schedule(new HostEventExecutable<Vector3>(this, _vector3Event, value));

    [Inlet]
    public void PlayColor(Color value) => Schedule(new HostEventExecutable<Color>(this, _colorEvent, value));

    [Inlet]
    public void Stop()
    {
        ArrayExt.Clear(_queue, ref _queueCount);
        UpdateEnabled = false;
    }

    public override void ManagedAnyUpdate()
    {
        // Marks what was queued before this update. Entries added by the outlets below stay
        // unmarked and wait for the next one.
        for (int i = 0; i < _queueCount; i++)
            _queue[i].CanFire = true;

        for (int i = 0; i < _queueCount; i++)
        {
            // Counts down in the array itself, because the element below is a copy of a struct.
            _queue[i].Time.CountDown(DeltaTime);
            var element = _queue[i];
            if (!element.CanFire || !element.Time.IsElapsed)
                continue;

            // Removed before it runs, as an outlet may play or stop this node and change the
            // queue. The last entry fills the gap, and i steps back to visit it. If A, B and C are
            // all due, they fire as A, C, B.
            ArrayExt.RemoveAtAndReplaceByLast(_queue, ref _queueCount, i--);
            element.Executable.Execute();
        }

        UpdateEnabled = _queueCount > 0;
    }

    protected override void WhenDisabled()
    {
        Stop();
        base.WhenDisabled();
    }

    private void Schedule(IExecutable executable)
    {
        if (!IsLive)
            return;

        // An interval that has already elapsed fires inside the play and never enters the queue.
        var time = new MultiTime(_timeUnits, StoppableDelay.GetInterval(_random, _interval, _interval2));
        if (time.IsElapsed)
        {
            executable.Execute();
            return;
        }

        ArrayExt.AddLast(ref _queue, ref _queueCount, new QueueElement { Time = time, Executable = executable });
        UpdateEnabled = true;
    }

    private struct QueueElement
    {
        public MultiTime Time;
        public IExecutable Executable;

        // Off in the update that queued it, or a short delay wired to itself would never let that update end.
        public bool CanFire;
    }
}
