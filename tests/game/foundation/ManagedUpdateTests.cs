/*
 * Tests the dispatcher that calls registered listeners in the physics, frame and late phases.
 * Listeners are either typed objects, registered and unregistered by hand, or scheduled actions
 * and behaviours that name their phase. Some tests call the dispatcher's step methods directly to
 * watch a single pass, while others run whole frames of a test world to check order, time deltas
 * and errors. Two more tie the dispatcher's place among the engine's steps to the architecture
 * page and to the launched game. The small classes at the end only record that they were called.
 */
using CsCheck;

namespace Ostrevan.Tests.Foundation;

public sealed class ManagedUpdateTests
{
    [WorldFact]
    public void WhateverListenersDoDuringAPass_EachOneThatStaysIsCalledOnce()
    {
        using var world = new TestWorld();
        var dispatcher = ManagedUpdateDispatcher.Instance!;

        // For each call in turn, the listeners that it switches: out of the list if in it, and otherwise in.
        Gen.Int[0, 11].Array[0, 4].Array[8].Sample(switches =>
        {
            // The listeners that the running pass still has to call. Each takes itself out when
            // called, so the set must be empty after the pass, and a failed removal means a call
            // that should not have happened.
            var due = new HashSet<Listener>();
            var all = new Listener[12];
            int call = 0;
            for (int i = 0; i < all.Length; i++)
            {
                // A for loop has one variable for all its rounds, so without this copy every
                // lambda would look up all[12] and fail.
                int id = i;
                all[i] = new Listener(() =>
                {
                    Assert.True(due.Remove(all[id]), "Called twice, after its removal, or in the pass that added it.");
                    foreach (var other in call < switches.Length ? switches[call++].Select(j => all[j]) : [])
                    {
                        // A switch in either direction ends the claim to a call in this pass: a
                        // removed listener must not be called any more, and an added one waits for
                        // the next pass. With switches [3, 3], listener 3 goes out and in again,
                        // and is still not due before the next pass.
                        due.Remove(other);
                        if (other.UpdateIndex < 0)
                            ManagedUpdateDispatcher.RegisterUpdate(other);
                        else
                            ManagedUpdateDispatcher.UnregisterUpdate(other);
                    }
                });
            }

            try
            {
                Array.ForEach(all[..8], ManagedUpdateDispatcher.RegisterUpdate);
                due.UnionWith(all[..8]);
                dispatcher.FrameStep();
                Assert.Empty(due);

                // Uses up the switches, so the second pass changes nothing and must call exactly
                // the listeners that the first one left registered.
                call = switches.Length;
                due.UnionWith(all.Where(listener => listener.UpdateIndex >= 0));
                dispatcher.FrameStep();
                Assert.Empty(due);
            }
            finally
            {
                // The samples share one dispatcher, so a listener left behind would be called in
                // the next sample, where nothing expects it. That sharing is also why the samples
                // run on one thread.
                foreach (var listener in all.Where(listener => listener.UpdateIndex >= 0))
                    ManagedUpdateDispatcher.UnregisterUpdate(listener);
            }
        }, iter: 5000, threads: 1);
    }

    [WorldFact]
    public void PhasesRunInOrder_TypedListenersFirst_TheLastRegisteredFirst()
    {
        using var world = new TestWorld();
        var calls = new List<string>();
        Clock.PhysicsDelta = 1f / 60f;
        ManagedAnyUpdateAction.Schedule(() => calls.Add("late"), ManagedUpdateType.LateUpdate);
        ManagedAnyUpdateAction.Schedule(() => calls.Add("any"));
        ManagedUpdateDispatcher.RegisterUpdate(new Listener(() => calls.Add("a")));
        ManagedUpdateDispatcher.RegisterUpdate(new Listener(() => calls.Add("b")));
        var repeating = ManagedAnyUpdateAction.Schedule(() => calls.Add("step"), true, ManagedUpdateType.FixedUpdate);

        // With a physics delta of one frame, each frame has one physics step. Frame 1 gives "step
        // b a any late", which uses up both one-shot actions, and frame 2 gives "step b a". After
        // the cancel, frame 3 gives only "b a".
        world.Run(2);
        repeating.Cancel();
        world.Run();

        Assert.Equal("step b a any late step b a b a", string.Join(' ', calls));
    }

    [WorldFact]
    public void OnlyTheUnscaledDeltaIsCapped()
    {
        using var world = new TestWorld();
        (Clock.MaximumDelta, Clock.PhysicsDelta, Clock.Scale) = (10f, 0.25f, 2f);

        // One second at scale 2 gives a scaled delta of 2, which the raised maximum of 10 lets
        // through, while the unscaled second is cut to a third. The physics delta of 0.25 comes
        // back unchanged.
        world.Host.RunFrame(1f);

        Assert.Equal([2f, 1f / 3f, 0.25f, 0.02f], ManagedUpdateDispatcher.Times);
    }

    [WorldFact]
    public void AListenerThatThrows_EndsOnlyThatPass()
    {
        using var world = new TestWorld();
        int calls = 0;
        ManagedAnyUpdateAction.Schedule(() => calls++, isRepeating: true);
        // Scheduled last and therefore run first: its exception ends the first pass before the
        // counter is reached. It is a one-shot, so the second frame runs the counter normally,
        // which makes one call in two frames.
        ManagedAnyUpdateAction.Schedule(() => throw new InvalidOperationException("once"));

        world.Run(2);

        Assert.Equal(1, calls);
        Assert.Contains("once", Assert.Single(world.TakeErrors()));
    }

    [WorldFact]
    public void PassesOverThousandsOfListenersAllocateNothing()
    {
        using var world = new TestWorld();
        int calls = 0;
        for (int i = 0; i < 1500; i++)
        {
            ManagedUpdateDispatcher.RegisterUpdate(new Listener(() => calls++));
            ManagedAnyUpdateAction.Schedule(() => calls++, true, (ManagedUpdateType)(i % 3));
        }

        // Made outside the measured action, so that only scheduling it again counts, not its
        // construction. It has to be scheduled in each round because it leaves the list once it
        // has run.
        var oneShot = new ManagedAnyUpdateAction(() => calls++);
        var dispatcher = ManagedUpdateDispatcher.Instance!;
        long bytes = TestWorld.Allocation(() =>
        {
            oneShot.Schedule();
            dispatcher.PhysicsStep();
            dispatcher.FrameStep();
            dispatcher.LateStep();
        });

        // One round makes 1500 typed calls, 3 × 500 scheduled ones and the one-shot, 3001 in all.
        // The measured action runs twice, hence the factor.
        Assert.Equal((0, 2 * 3001), (bytes, calls));
    }

    [WorldFact]
    public void ABehaviourTicksInItsPhase_WhileEnabledAndWanting()
    {
        using var world = TestWorld.WithScene("A: { components: [Ticking: { _ignoreTimeScale: true }] }");
        var ticking = world.Find<Ticking>("A");
        (Clock.Scale, Clock.PhysicsDelta) = (0.5f, 1f / 240f);

        // A frame lasts 1/60 s, or 1/120 s at half scale. In the fixed phase that scaled time
        // holds two physics steps of 1/240 s, so two deltas are expected there.
        Assert.Equal([1f / 60f], Frame());
        ticking.IgnoreTimeScale = false;
        Assert.Equal([1f / 120f], Frame());
        ticking.UpdateType = ManagedUpdateType.FixedUpdate;
        Assert.Equal([1f / 240f, 1f / 240f], Frame());
        ticking.UpdateEnabled = false;
        Assert.Empty(Frame());
        // Swaps the two switches: the behaviour now wants updates but is disabled, and must still
        // not tick. The phase is changed while it is off and has to hold once it is enabled again.
        ticking.Enabled = false;
        (ticking.UpdateEnabled, ticking.UpdateType) = (true, ManagedUpdateType.LateUpdate);
        Assert.Empty(Frame());
        ticking.Enabled = true;
        Assert.Equal([1f / 120f], Frame());

        List<float> Frame()
        {
            // The same list is handed out each time, so a result must be compared before the next
            // call empties it.
            ticking.Deltas.Clear();
            world.Run();
            return ticking.Deltas;
        }
    }

    /// <summary>
    /// The architecture page says where the dispatcher's listeners run among the engine's own steps of a frame; this
    /// plays a frame of one physics step and holds the page to what happened.
    /// </summary>
    [WorldFact]
    public void TheDispatchersListenersRunWhereTheArchitecturePageSays()
    {
        using var world = new TestWorld();
        List<string> calls = [];
        Clock.PhysicsDelta = 1f / HeadlessHost.FramesPerSecond;
        new Entity().Add<Stepping>(component => component.Calls = calls);
        // The recorded texts are compared word for word with phrases on the page, so they, the
        // strings in Stepping and the pattern below must change together.
        var (frame, late, physics) = (new Listener(() => calls.Add("the dispatcher's frame listeners")),
            new LateListener(() => calls.Add("the dispatcher's late listeners")),
            new FixedListener(() => calls.Add("the dispatcher's physics listeners")));
        ManagedUpdateDispatcher.RegisterUpdate(frame);
        ManagedUpdateDispatcher.RegisterLateUpdate(late);
        ManagedUpdateDispatcher.RegisterFixedUpdate(physics);
        try
        {
            world.Run();
            // Drops the first frame's calls, so that exactly one later frame is compared.
            calls.Clear();
            world.Run();
        }
        finally
        {
            ManagedUpdateDispatcher.UnregisterUpdate(frame);
            ManagedUpdateDispatcher.UnregisterLateUpdate(late);
            ManagedUpdateDispatcher.UnregisterFixedUpdate(physics);
        }

        string page = File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "../docs/architecture.md"));
        // Takes the first text block after the "A frame" heading. The pattern asks for bare line
        // feeds, so a page saved with CRLF line ends would not match.
        var order = System.Text.RegularExpressions.Regex.Match(page, @"(?ms)^## A frame\n.*?^```text\n(.*?)^```");
        Assert.True(order.Success, "The architecture page shows no order of the steps in a frame.");
        string[] said = [.. System.Text.RegularExpressions.Regex.Matches(order.Groups[1].Value,
            @"the (dispatcher's|engine's) (physics|frame|late) (listeners|steps)").Select(m => m.Value)];
        Assert.Equal(said, calls);
    }

    /// <summary>
    /// The page's order holds for the real game because the dispatcher steps before every component of it, the
    /// application's own too, whose start-up hook comes first.
    /// </summary>
    [WorldFact]
    public void TheDispatcherStepsBeforeEveryComponentOfTheLaunchedGame()
    {
        using var world = new TestWorld(Boot.Game);
        world.RunUntil(() => App.IsInstanceReady);
        world.Run(30);

        foreach (var steps in new[] { Steps.PhysicsSteps, Steps.Frame, Steps.Late })
        {
            // Being first proves something only if other components step in the phase too.
            Assert.True(steps.Count > 1);
            // Looks at the first component alone, then leaves the loop.
            foreach (var component in steps)
            {
                Assert.IsType<ManagedUpdateDispatcher>(component);
                break;
            }
        }
    }

    private sealed class Stepping : Behaviour, IPhysicsStep, IFrameStep, ILateStep
    {
        public List<string> Calls { get; set; } = [];

        public void PhysicsStep() => Calls.Add("the engine's physics steps");

        public void FrameStep() => Calls.Add("the engine's frame steps");

        public void LateStep() => Calls.Add("the engine's late steps");
    }

    private sealed class LateListener(Action action) : IManagedLateUpdate
    {
        public int LateUpdateIndex { get; set; } = -1;

        public void ManagedLateUpdate() => action();
    }

    private sealed class FixedListener(Action action) : IManagedFixedUpdate
    {
        public int FixedUpdateIndex { get; set; } = -1;

        public void ManagedFixedUpdate() => action();
    }

    private sealed class Ticking : ManagedAnyUpdateBehaviour
    {
        public List<float> Deltas { get; } = [];

        /// <summary>
        /// Adds one entry per tick, so the list shows how often it ticked as well as with which
        /// delta.
        /// </summary>
        public override void ManagedAnyUpdate() => Deltas.Add(DeltaTime);
    }

    private sealed class Listener(Action action) : IManagedUpdate
    {
        /// <summary>
        /// Negative while the listener is not registered. The tests read it to tell whether it is
        /// in the list, and the dispatcher keeps it up to date.
        /// </summary>
        public int UpdateIndex { get; set; } = -1;

        public void ManagedUpdate() => action();
    }
}
