/*
 * Checks when start nodes fire and how queued delays come due. The first test holds a scene's
 * start events behind a scheduler and opens it by hand. The other two drive VornDelayUtility
 * through QueueNode, which owns the queue and its count: Schedule adds a bang, the managed update
 * lets due ones fire, and disabling empties the queue.
 */
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class WiringBaseTests
{
    [WorldFact]
    public void StartNodesWaitForTheGateAndAreSkippedOnceGone()
    {
        using var world = new TestWorld(("test/scene", """
            scene:
              Log: { components: [Recorder] }
              Start: { components: [Starter: { _onStartEvent: [Log.Note(start)] }] }
              Eager:
                components: [Starter: { _scheduleForAppInstanceReady: false, _onStartEvent: [Log.Note(eager)] }]
              Doomed: { components: [Starter: { _onStartEvent: [Log.Note(doomed)] }] }
              Created: { components: [AwakeQuickEvent: { _event: [Log.Note(created)] }] }
              Enabled: { components: [OnEnableQuickEvent: { _event: [Log.Note(enabled)] }] }
              Off: { components: [OnEnableQuickEvent: { _event: [Log.Note(off)] }] }
              Awake: { components: [Awaker: { _onAwakeEvent: [Log.Note(awake)] }] }
            """));
        var gate = new Scheduler();
        // Both kinds of node share one gate, which is put in place before the scene is loaded so
        // that its nodes wait on it.
        Starter.StartScheduler = OnEnableQuickEvent.OnEnableScheduler = gate;
        world.Load("test/scene");
        var log = world.Find<Recorder>("Log");
        world.Run(3);
        // Only two get through a closed gate: the AwakeQuickEvent, and the starter that opts out
        // with _scheduleForAppInstanceReady.
        Assert.Equal("created eager", log.Take());

        // Three nodes change while they wait. The destroyed starter must stay silent, but the one
        // on an inactive entity still notes start. The disabled Off gives nothing, neither at the
        // gate nor on the next frame.
        Lifetime.DestroyNow(world.Find("Doomed"));
        world.Find("Start").Active = false;
        world.Find<OnEnableQuickEvent>("Off").Enabled = false;
        gate.ExecuteAndSetImmediate();
        Assert.Equal("start", log.Take());
        // The OnEnable event needs one more frame after the gate has opened, unlike the starter.
        world.Run();
        Assert.Equal("enabled", log.Take());

        // The awaker waits for the application itself, whatever the starters were given.
        App.InstanceReadyScheduler.ExecuteAndSetImmediate();
        Assert.Equal("awake", log.Take());
    }

    [WorldFact]
    public void DelayedBangsComeDueOnTimeAndTheNodeSleepsBetween()
    {
        using var world = new TestWorld();
        (TimeUnitOld Unit, float Interval, int Frames)[] cases =
        [
            (TimeUnitOld.Second, 0f, 0),
            (TimeUnitOld.Second, 0.04f, 3),
            (TimeUnitOld.Second, float.NaN, 1),
            (TimeUnitOld.UnscaledSecond, 0.04f, 3),
            (TimeUnitOld.Frame, 0.5f, 0),
            (TimeUnitOld.Frame, 2.5f, 2),
            (TimeUnitOld.Frame, float.PositiveInfinity, 0),
        ];

        // Frames are cut to whole numbers, so 0.5 fires at once and 2.5 after 2, and an infinite
        // count also fires at once. Seconds last until enough time has passed: 0.04 at sixty
        // frames a second is not reached by two frames (0.033) but by three (0.05). NaN seconds
        // end on the next frame.
        foreach (var (unit, interval, frames) in cases)
        {
            var node = new Entity().Add<QueueNode>(node => node.Unit = unit);
            int? firedAfter = null;
            int start = Clock.Frame;
            node.Schedule(interval, () => firedAfter = Clock.Frame - start);
            world.Run(5);
            // A bang that never came leaves null and fails here. The -1 checks that the node has
            // left the update list once its queue is empty.
            Assert.Equal((unit, interval, frames, -1), (unit, interval, firedAfter, node.AnyUpdateIndex));
        }
    }

    [WorldFact]
    public void ADelayWiredToItselfFiresOnceAnUpdateUntilDisabled()
    {
        using var world = new TestWorld();
        var node = new Entity().Add<QueueNode>(node => node.Unit = TimeUnitOld.Frame);
        int bangs = 0;

        node.Schedule(1f, Again);
        world.Run(3);
        // Switched off with one bang pending. Three further frames after enabling must leave the
        // count at 3.
        node.Enabled = false;
        node.Enabled = true;
        world.Run(3);

        Assert.Equal(3, bangs);

        // The cap of 100 ends the chain even if a new bang were to fire in the same update, so the
        // test would fail on its count instead of hanging.
        void Again()
        {
            if (++bangs < 100)
                node.Schedule(1f, Again);
        }
    }

    /// <summary>
    /// A minimal host for the delay queue. It must be enabled for its updates to come, and the unit
    /// is set as the node is added, before anything is scheduled.
    /// </summary>
    public sealed class QueueNode : ManagedAnyUpdateNodeBase
    {
        public TimeUnitOld Unit;

        private VornDelayUtility.QueueElement[] _queue = [];
        private int _count;

        public void Schedule(float interval, Action bang)
        {
            var outlet = new VoidEvent();
            outlet.AddListener(bang);
            VornDelayUtility.Schedule(this, ref _queue, ref _count, Unit, interval, outlet);
        }

        public override void ManagedAnyUpdate() =>
            VornDelayUtility.ManagedAnyUpdate(this, DeltaTime, ref _queue, ref _count);

        /// <summary>
        /// The unit is passed by reference because the migration may rewrite it, and it is settled
        /// before the queue is created.
        /// </summary>
        protected override void WhenCreated()
        {
            VornDelayUtility.MigrateTimeUnitIfNeeded(this, ref Unit);
            VornDelayUtility.CreateQueue(this, ref _queue, ref _count);
        }

        /// <summary>
        /// Drops what is pending, which is why a delay does not resume after the node is enabled
        /// again.
        /// </summary>
        protected override void WhenDisabled()
        {
            VornDelayUtility.ClearQueue(this, _queue, ref _count);
            base.WhenDisabled();
        }
    }
}
