/*
 * Tests the ways to put work off: the Scheduler gate, named queues that scenes use, the hand-over
 * from other threads to the main thread, and timed waits. A gate queues work while closed, Execute
 * drains it without opening it, and ExecuteAndSetImmediate drains it and leaves it open, so that
 * later work runs at once. The tests append to a shared list or count calls, and compare order and
 * number.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class SchedulingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void OpeningAGateRunsItsQueueInOrder_AndNewWorkAtOnce()
    {
        var gate = new Scheduler();
        gate.Schedule(_calls.Add, "first");
        // By the time this runs the gate already lets new work through, so "nested" runs on the
        // spot, ahead of "last", which is still queued.
        gate.Schedule(() => gate.Schedule(_calls.Add, "nested"));
        gate.Schedule(_calls.Add, "last");
        Assert.Empty(_calls);

        gate.ExecuteAndSetImmediate();
        gate.ExecuteAndSetImmediate();

        Assert.Equal(["first", "nested", "last"], _calls);
    }

    [Fact]
    public void DrainingAClosedGate_KeepsWhatIsScheduledMeanwhile()
    {
        var (outer, inner) = (new Scheduler(), new Scheduler());
        inner.Schedule(() => inner.Schedule(_calls.Add, "later"));
        inner.Schedule(_calls.Add, "now");
        // The outer gate drains the inner one without opening it. "later" is scheduled during that
        // drain, so it must wait in the inner queue until that gate is itself opened, and not join
        // the running drain.
        outer.Schedule(inner);

        outer.ExecuteAndSetImmediate();
        Assert.Equal(["now"], _calls);
        inner.ExecuteAndSetImmediate();
        Assert.Equal(["now", "later"], _calls);
    }

    [Fact]
    public void ADrainAfterAnException_DoesNotRepeatWork()
    {
        var gate = new Scheduler();
        gate.Schedule(_calls.Add, "before");
        gate.Schedule(() => throw new InvalidOperationException());
        gate.Schedule(_calls.Add, "after");

        Assert.Throws<InvalidOperationException>(gate.ExecuteAndSetImmediate);
        // The items that ran and the one that threw are already gone from the queue, so only
        // "after" is left to run.
        gate.Execute();

        Assert.Equal(["before", "after"], _calls);
    }

    [WorldFact]
    public void QueuedWorkOfADestroyedComponentIsDropped()
    {
        using var world = new TestWorld();
        var (kept, gone, gate) = (new Entity().Add<Counting>(), new Entity().Add<Counting>(), new Scheduler());
        // Passed as method groups, so the delegate's target is the component itself; a lambda here
        // would have a closure as its target instead.
        gate.Schedule(kept.Count);
        gate.Schedule(gone.Count);
        Lifetime.DestroyNow(gone.Entity);

        gate.ExecuteAndSetImmediate();

        Assert.Equal((1, 0), (kept.Calls, gone.Calls));
    }

    [WorldFact]
    public void ANamedQueueHoldsAScenesCalls_WheneverItIsClosed()
    {
        using var world = TestWorld.WithScene("""
            A:
              components:
                - Ostrevan.Tests.Foundation.Counting as counter
                - DelayedInitCall: { _mode: Enabled, _queueKey: Ready, _event: [counter.Count()] }
            """);
        var (counter, call) = (world.Find<Counting>("A"), world.Find<DelayedInitCall>("A"));
        Assert.Equal(0, counter.Calls);

        // Runs the call queued when the scene was loaded, which makes one. The pair assignment
        // below works from left to right, off and then on, and so triggers a second call at once,
        // as the queue is now open.
        DelayedCallDispatcher.RunAndSetImmediateMode("Ready");
        (call.Enabled, call.Enabled) = (false, true);
        Assert.Equal(2, counter.Calls);

        // Closes the queue again, so the same off and on only queues a call and the count stays at
        // 2.
        DelayedCallDispatcher.SetDelayedMode("Ready");
        (call.Enabled, call.Enabled) = (false, true);
        Assert.Equal(2, counter.Calls);
    }

    [WorldFact]
    public void CallbacksFromOtherThreadsReachTheMainThread_AlsoFromBeforeTheStart()
    {
        SendOrPostCallback record = state => _calls.Add($"{state} {MainThread.IsCurrent}");
        MainThreadDispatcher.Schedule(record, "early");
        using var world = new TestWorld();
        var worker = new Thread(() => MainThreadDispatcher.Schedule(record, "worker"));
        worker.Start();
        // Waits until the callback has surely been scheduled. It still must not have run, since
        // only a frame on the main thread carries it out.
        worker.Join();
        Assert.Equal(["early True"], _calls);

        world.Run();

        Assert.Equal(["early True", "worker True"], _calls);
    }

    [WorldFact]
    public void EachWaitRunsOnItsOwnClock()
    {
        using var world = new TestWorld();
        var owner = new Entity().Add<Counting>();
        // At quarter speed, 0.2 s of game time takes 0.8 real seconds. The waits therefore end at
        // 0.3 (audio), 0.4 (real) and 0.8 (game), all after the first check at 0.25 and before the
        // second at 0.85.
        Clock.Scale = 0.25f;
        owner.WaitAndDo(0.2f, () => _calls.Add("game"));
        owner.WaitAndDoRealtime(0.4f, () => _calls.Add("real"));
        owner.WaitDspAndDo(0.3, () => _calls.Add("audio"));

        world.RunSeconds(0.25f);
        Assert.Empty(_calls);
        world.RunSeconds(0.6f);
        Assert.Equal(["audio", "real", "game"], _calls);
    }
}

/// <summary>
/// Counts its calls for the tests above. The scene text refers to it by its full name and to Count
/// by name, so a rename or move must be repeated there.
/// </summary>
public sealed class Counting : Behaviour
{
    public int Calls { get; private set; }

    public void Count() => Calls++;
}
