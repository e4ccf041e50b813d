/*
 * Checks the clock and the routines that wait on it. The clock tests feed the host frames of
 * chosen lengths and count physics steps and elapsed time, while the routine tests run whole
 * frames and note when each wait ends. Clock is static, so a scale or step length set in one part
 * of a test holds for the rest of it.
 */
using System.Collections;

namespace Ostrevan.Tests.Core;

public sealed class TimeTests
{
    [WorldFact]
    public void SlowMotionKeepsOneStepAFrameAndAStoppedClockRunsNone()
    {
        using var world = new TestWorld();

        foreach (float scale in new[] { 1f, 0.1f, 0f, 2f })
        {
            (Clock.Scale, Clock.PhysicsDelta, Clock.MaximumDelta) = (scale, scale / 60f, scale / 10f);
            // The frame lengths waver around 1/60 s (0.01667), yet Delta must come out as an even
            // sixtieth times the scale. The step length shrinks with the scale, so one step per
            // frame stays due.
            for (int frame = 0; frame < 100; frame++)
            {
                long before = Clock.PhysicsSteps;
                world.Host.RunFrame(frame % 3 == 0 ? 0.0172f : 0.0163f);
                Assert.Equal(scale > 0f ? 1 : 0, Clock.PhysicsSteps - before);
                Assert.Equal(scale / 60f, Clock.Delta, 6);
            }
        }

        world.Host.RunFrame(5f);
        // The last scale was 2, so the limit is 2 / 10 = 0.2 and cuts the long frame; the unscaled
        // delta keeps the full 5 seconds.
        Assert.Equal((0.2f, 5f), (MathF.Round(Clock.Delta, 4), Clock.UnscaledDelta));
    }

    /// <summary>Frames far longer than a step, one after another, never owe more steps than one frame may run.</summary>
    [WorldFact]
    public void ASlowFrameRunsABoundedNumberOfStepsAndDropsTheRestOfItsTime()
    {
        using var world = new TestWorld();
        (Clock.PhysicsDelta, Clock.MaximumDelta) = (0.001f, 1f);

        for (int frame = 0; frame < 5; frame++)
        {
            long before = Clock.PhysicsSteps;
            double time = Clock.PreciseTime;
            world.Host.RunFrame(0.5f);
            // Half a second at 0.001 would owe 500 steps. The same count in all five frames shows
            // that the surplus is not carried over.
            Assert.Equal(Clock.MostStepsPerFrame, Clock.PhysicsSteps - before);
            Assert.Equal(Clock.MostStepsPerFrame * 0.001, Clock.PreciseTime - time, 5);
        }
    }

    [WorldFact]
    public void RoutinesRunToTheirFirstWaitAtOnceNestAndWaitAsAsked()
    {
        using var world = TestWorld.WithScene("A: { components: [Probe] }");
        var frames = new List<int>();
        int start = Clock.Frame;

        world.Find<Probe>("A").StartRoutine(Outer());
        Assert.Equal([0], frames);
        world.Run(70);

        // Inner waits one frame for null and one for zero seconds, giving 1 and 2. The end of the
        // frame is still frame 2, and each half second takes 30 frames, giving 32 and 62. The
        // real-time wait passes although the scale is 0, but the scaled one after it never ends,
        // so -1 is missing.
        Assert.Equal([0, 1, 2, 2, 32, 62], frames);

        IEnumerator Outer()
        {
            frames.Add(Clock.Frame - start);
            yield return Inner();
            frames.Add(Clock.Frame - start);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame - start);
            yield return Wait.Seconds(0.5f);
            frames.Add(Clock.Frame - start);
            Clock.Scale = 0f;
            yield return Wait.RealSeconds(0.5f);
            frames.Add(Clock.Frame - start);
            yield return Wait.Seconds(0.01f);
            frames.Add(-1);
        }

        IEnumerator Inner()
        {
            yield return null;
            frames.Add(Clock.Frame - start);
            yield return Wait.Seconds(0f);
        }
    }

    [WorldFact]
    public void ARoutineSurvivesItsComponentsSwitchButNotItsEntitys()
    {
        using var world = TestWorld.WithScene("A: { components: [Probe] }");
        var owner = world.Find<Probe>("A");
        int count = 0;
        owner.StartRoutine(Count());

        owner.Enabled = false;
        world.Run();
        owner.Entity.Active = false;
        owner.StartRoutine(Count());
        owner.Entity.Active = true;
        world.Run();

        // The count is 1 at the start and 2 after a frame with the component disabled.
        // Deactivating the entity ends that routine, the one started while inactive never runs,
        // and reactivation revives neither.
        Assert.Equal(2, count);

        IEnumerator Count()
        {
            for (; ; )
                yield return count++;
        }
    }
}
