/*
 * Checks time scaling, delayed events and period counting. The first two tests need a world; the
 * oscillator is given its time steps directly. In the stack test a local helper runs some frames
 * and takes what was noted in them, so each assertion covers the stretch since the last one and
 * the frame counts add up.
 */
namespace Ostrevan.Tests.Events;

public sealed class TimingTests
{
    [WorldFact]
    public void TheTimeControllerScalesTimeAndPhysicsTogetherAndCanBeBlocked()
    {
        using var world = TestWorld.WithScene(
            "Time: { components: [TimeScaleCheater, TimeController: { _timeScaleEvent: test/scale, _cheater: . }] }",
            ("test/scale", "asset: GameFloatEvent"));
        var time = world.Find<TimeController>("Time");
        var scale = Catalog.LoadAssetAsync<GameFloatEvent>("test/scale").Result!;
        var applied = new List<float>();
        time.TimeScaleChanged += applied.Add;

        // 0.995 is so near the current scale of 1 that it raises no change. The next value does,
        // and the cheat factor multiplies it: 0.25 * 2 = 0.5, which also halves the physics step
        // of 1/60.
        scale.Raise(0.995f);
        scale.Raise(0.25f);
        time.Cheater.TimeScale = 2f;
        Assert.Equal((0.5f, 0.5f / 60f, 0.05f), (Clock.Scale, Clock.PhysicsDelta, Clock.MaximumDelta));

        // The block covers the controller's own scale, not the cheat factor. Had the 1 been
        // accepted, 1 * 2 = 2 would stand before the final 0.
        time.DiscardNewValues = true;
        time.TimeScale = 1f;
        time.Cheater.TimeScale = 0f;
        Assert.Equal([0.25f, 0.5f, 0f], applied);
    }

    [WorldFact]
    public void AStackFiresInOrderOfDelayAndCanBePausedStoppedAndLooped()
    {
        // With frames of 1/60 s, a at 0.1005 and b at 0.101 both fall due in the seventh frame, so
        // their order shows the sorting by delay.
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Timeline:
              components:
                - DelayedEventsStack:
                    _events:
                      - { Delay: 0.2, QuickEvent: [Log.Note(late)] }
                      - { QuickEvent: [Log.Note(now)] }
                      - { Delay: 0.101, QuickEvent: [Log.Note(b)] }
                      - { Delay: 0.1005, QuickEvent: [Log.Note(a)] }
                      - { TimeUnits: Frames, Frames: 3, QuickEvent: [Log.Note(third)] }
            Loop:
              components:
                - DelayedEventsStack:
                    _events:
                      - { TimeUnits: Frames, Frames: 1, QuickEvent: [Log.Note(again), Loop.Play()] }
                      - { Delay: 0.001, QuickEvent: [Log.Note(never)] }
            Once:
              active: false
              components: [DelayedQuickEvent: { AutoStart: true, Delay: 0.1, QuickEvent: [Log.Note(once)] }]
            """);
        var timeline = world.Find<DelayedEventsStack>("Timeline");

        timeline.Play();
        Assert.Equal("now", After(2));
        timeline.Pause();
        Assert.Equal("", After(30));
        timeline.Resume();
        // Two frames ran before the pause and the 30 paused ones do not count, so this is the
        // third.
        Assert.Equal("third", After(1));
        Assert.Equal("a b", After(5));
        // Eight frames have been played, about 0.133 s, so late at 0.2 is still waiting and must
        // be dropped.
        timeline.Stop();
        world.Find("Once").Active = true;
        Assert.Equal("", After(4));
        Assert.Equal("once", After(30));
        world.Find<DelayedEventsStack>("Loop").Play();
        // The first event plays its own stack again, which starts it over and drops never each
        // time.
        Assert.Equal("again again", After(2));

        string After(int frames)
        {
            world.Run(frames);
            return world.Find<Recorder>("Log").Take();
        }
    }

    [Theory]
    [InlineData(2f, CurveWrap.Loop, 1f, 1.5f, 0, 0)]
    [InlineData(2f, CurveWrap.Loop, 1f, 5f, 2, 1)]
    [InlineData(2f, CurveWrap.Loop, 2f, 1f, 1, 0)]
    [InlineData(1f, CurveWrap.PingPong, 1f, 1.5f, 0, 0)]
    [InlineData(0f, CurveWrap.Loop, 1f, 1f, 1, 1)]
    public void AnOscillatorCountsPeriodsAndWindsBackOneAtATime(
        float length, CurveWrap wrap, float frequency, float step, int periods, int periodsNext)
    {
        // The numbers are pairs of time and value; the trailing 5 has no partner and does not
        // lengthen the curve. A period is the curve's length, doubled for PingPong and divided by
        // the frequency.
        var oscillator = new CurveOscillator([0f, 0f, length, 1f, 5f]) { Frequency = frequency };
        oscillator.Curve.PostWrap = wrap;
        oscillator.Start();

        oscillator.Oscillate(step, out int first);
        // A step of 0 shows how far the first call wound back. With length 2 and step 5, it counts
        // 5 / 2 = 2 periods and goes back by one to 3, where 3 / 2 = 1 is left.
        oscillator.Oscillate(0f, out int next);

        Assert.Equal((periods, periodsNext), (first, next));
    }
}
