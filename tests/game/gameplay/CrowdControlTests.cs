/*
 * Drives a crowd along test streets with keys and input events and checks how it moves: steering,
 * jumping, rolling, sliding, following tracks and climbing tubes. Each test builds a TestStreet,
 * runs it to a distance or for a time, and reads the crowd's state in between. The steps share one
 * running world, so their order matters: a key stays down until it is released, and each
 * measurement starts from where the last one left the crowd. Most expectations are ranges, since
 * the runners are simulated.
 */
using static Ostrevan.Tests.Gameplay.TestStreet;

namespace Ostrevan.Tests.Gameplay;

public sealed class CrowdControlTests
{
    /// <summary>
    /// In degrees about the up axis: 0 is straight down the street, positive is to the right.
    /// </summary>
    private static float Heading => Vector3.SignedAngle(Vector3.Forward, TestStreet.Crowd.DirectMove, Vector3.Up);

    [WorldFact]
    public void TheCrowdWaitsThenRunsTogetherSteersAndStraightensOut()
    {
        using var street = new TestStreet(runners: 60);
        var crowd = TestStreet.Crowd;
        // Holding Space at the start keeps the crowd in place, with its animations standing still.
        street.Hold(Key.Space, 0.3f);
        Assert.True(Centre.Length() < 0.5f, $"Held at {Centre}");
        Assert.All(crowd.Runners, runner => Assert.Equal(0f, runner.GetAnimatorSpeed()));

        street.RunTo(80f);
        Assert.InRange(crowd.RealSpeed, 19.5f, 21f);
        Assert.InRange(crowd.Runners.Max(r => r.Position.X) - crowd.Runners.Min(r => r.Position.X), 5f, 7.5f);
        // Compares each runner with the others, so that no two share a spot.
        Assert.All(crowd.Runners, a => Assert.All(crowd.Runners, b =>
            Assert.True(a == b || Vector3.Distance(a.Position, b.Position) > 0.35f)));

        street.Hold(Key.D, 0.5f);
        Assert.InRange(Heading, 38f, 42f);
        // With no key held, the heading returns to 0 within a second while the sideways gain
        // stays.
        street.World.RunSeconds(1f);
        Assert.Equal(0f, Heading, 0.1f);
        Assert.InRange(Centre.X, 6.5f, 8f);

        // Turned right round, it is going the wrong way and gets no help.
        var wrongWays = Count("events/crowd/WrongWayOn");
        street.Hold(Key.Left, 2f);
        street.World.RunSeconds(0.5f);
        Assert.Equal((true, 1, 60), (crowd.IsWrongWay, wrongWays(), crowd.Runners.Count));
        // Half a second after the key is let go the heading is still about -160, where a smaller
        // turn would have been straightening out.
        Assert.InRange(Heading, -163f, -157f);
    }

    [WorldFact]
    public void ButtonsTiltAndTheSteerBackAllSetTheTurn()
    {
        using var street = new TestStreet();
        var (crowd, settings) = (TestStreet.Crowd, AppSettings.Instance.Crowd);
        street.RunTo(10f);
        settings.LeftButtonHack.Raise(true);
        settings.RightButtonHack.Raise(true);
        // Left and right together cancel out; letting go of the right leaves the left, -1.
        Assert.Equal(0f, crowd.TurnInput);
        settings.RightButtonHack.Raise(false);
        Assert.Equal(-1f, crowd.TurnInput);

        settings.TurnBack = true;
        settings.TurnAccelerometerHack.Raise(0.15f);
        // The left button has not been let go, yet the tilt decides: the latest input sets the
        // turn.
        Assert.Equal(0.5f, crowd.TurnInput, 1e-4f);
        settings.TurnAccelerometerHack.Raise(0f);
        Assert.Equal(0f, crowd.TurnInput);

        street.Hold(Key.D, 0.3f);
        street.World.RunSeconds(0.15f);
        // With TurnBack on, letting go of D is answered by a half turn the other way, still there
        // after 0.15 s and gone by 0.27 s.
        Assert.Equal(-0.5f, crowd.TurnInput);
        street.World.RunSeconds(0.12f);
        Assert.Equal(0f, crowd.TurnInput);
    }

    [WorldFact]
    public void AJumpIsHigherWhenHeldAndADropCutsItShort()
    {
        using var street = new TestStreet(runners: 40);
        (float Height, float Length) Jump(int heldFrames, int dropAfter = -1)
        {
            // Gives the crowd time to settle after the jump before, since all of them happen on
            // the same street.
            street.World.RunSeconds(0.5f);
            var (from, top) = (Centre.Z, 0f);
            Keys.Press(Key.Space);
            // The first three frames run in any case, because the crowd may still count as
            // grounded right after the key goes down.
            for (int frame = 0; frame < 3 || TestStreet.Crowd.GetCrowdAction() != CrowdAction.Ground; frame++)
            {
                Assert.True(frame < 120);
                street.World.Run();
                // Set after the frame has run, so even a jump with heldFrames 0 has the key down
                // for one frame. A dropAfter of -1 matches no frame.
                Keys.Set(Key.Space, frame < heldFrames);
                Keys.Set(Key.S, frame == dropAfter);
                top = MathF.Max(top, Centre.Y);
            }

            Keys.ReleaseAll();
            return (top, Centre.Z - from);
        }

        street.RunTo(20f);
        var (tapped, held, dropped) = (Jump(0), Jump(60), Jump(60, dropAfter: 12));
        Assert.InRange(tapped.Height, 2.7f, 3.5f);
        Assert.InRange(tapped.Length, 11f, 14f);
        Assert.InRange(held.Height, 4.2f, 5f);
        Assert.InRange(held.Length, 16f, 18.5f);
        // Space is held here as for the long jump, so it is the drop at frame 12 that brings the
        // crowd down sooner than even a tap does.
        Assert.InRange(dropped.Length, 8f, 11f);

        TestStreet.Crowd.JumpLocked = true;
        Assert.InRange(Jump(10).Height, -0.1f, 0.1f);
        // The button's event starts a jump at once, with no frame run and the lock still set.
        AppSettings.Instance.Crowd.JumpButtonHack.Raise(true);
        Assert.Equal((CrowdAction.Jump, 40), (TestStreet.Crowd.GetCrowdAction(), TestStreet.Crowd.Runners.Count));
    }

    [WorldFact]
    public void NoLandingSinksARunnerIntoTheGround()
    {
        using var street = new TestStreet(runners: 100);
        street.RunTo(10f);
        for (int frame = 0; frame < 900; frame++)
        {
            // Space is down for 40 frames of every 75, which gives twelve rounds of jumping and
            // landing in 900 frames.
            Keys.Set(Key.Space, frame % 75 < 40);
            street.World.Run();
            Assert.True(TestStreet.Crowd.Runners.TrueForAll(runner => runner.Target.Position.Y > -0.05f));
        }

        Assert.Equal(100, TestStreet.Crowd.Runners.Count);
    }

    [WorldFact]
    public void EveryRollGetsUnderABarThatKnocksRunnersOver()
    {
        // Centred at 2.2 and 2 high, a bar leaves 1.2 units free beneath it: enough for a roll,
        // too low for a runner upright.
        string Bar(int z) => Block($"Bar{z}", $"[0, 2.2, {z}]", "[40, 2, 1]", "Obstacle");
        using var street = new TestStreet($"{Bar(50)}\n{Bar(90)}\n{Bar(130)}", runners: 12);
        // Copied, because the crowd's own list is empty by the time the last check looks at the
        // dead.
        var runners = TestStreet.Crowd.Runners.ToArray();
        foreach (int bar in new[] { 50, 90 })
        {
            street.RunTo(bar - 7f);
            Keys.Tap(Key.S);
            street.RunTo(bar + 16f);
            Assert.Equal(12, TestStreet.Crowd.Runners.Count);
            // By 16 units past the bar the capsule must have grown back, or the next roll would
            // start from a crouch.
            Assert.All(runners, runner => Assert.True(runner.Capsule.Height > 1.5f && runner.IsReadyForAction));
        }

        // No roll at the third bar, which proves that the first two would have knocked runners
        // over.
        street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 0);
        Assert.All(runners, runner => Assert.True(runner.Entity.GetInChildren<Ragdoll>()!.IsDead));
    }

    [WorldFact]
    public void ASteepHillIsSlidDownAndASpeedUpReplacesTheOneBefore()
    {
        // The blocks meet without a step. The hill is 60 long at 25 degrees, so it falls 60 · sin
        // 25° = 25.36 from the ground's edge at z 50, down to the valley's surface at -26.36 + 1.
        using var street = new TestStreet($"""
            {Block("Ground", "[0, -1, 0]", "[40, 2, 100]", "Ground")}
            {Block("Hill", "[0, -13.585, 76.767]", "[40, 2, 60]", "Ground", "[25, 0, 0]")}
            {Block("Valley", "[0, -26.36, 300]", "[40, 2, 400]", "Ground")}
            """);
        var crowd = TestStreet.Crowd;
        street.RunTo(80f);
        Assert.Equal(5, crowd.SlidingRunnersCount);
        street.RunTo(125f);
        Assert.Equal((0, 5), (crowd.SlidingRunnersCount, crowd.Runners.Count));

        crowd.SpeedUp(0.5f, 20f);
        crowd.SpeedUp(1.5f, 10f);
        street.World.RunSeconds(1f);
        // 20 of its own plus the second boost of 10. The first would have ended after half a
        // second and must not take the second with it.
        Assert.Equal(30f, crowd.RealSpeed, 1.5f);
        street.World.RunSeconds(1f);
        Assert.Equal(20f, crowd.RealSpeed, 1f);
    }

    [WorldFact]
    public void AHeldPathAllowsNoSteeringAndATrackOnlySome()
    {
        // The rail swings 25 to the right between 40 and 120. Held steers along it with PathHard,
        // while Guided names no mode and leaves some freedom.
        using var street = new TestStreet("""
            Rail:
              components:
                - SmoothPath: { _waypoints: [[0, 0, 20], [0, 0, 40], [25, 0, 120], [25, 0, 160], [25, 0, 400]] }
            Held: { template: play/move-mode, mode: PathHard, track: Rail, position: [0, 0, 30] }
            Guided: { template: play/move-mode, track: Rail, position: [0, 0, 170] }
            """);
        street.RunTo(40f);
        Keys.Press(Key.A);
        street.RunTo(165f);
        // A has been down since 40, yet the crowd is on the rail's X of 25.
        Assert.Equal(25f, Centre.X, 0.7f);

        street.RunTo(200f);
        // The same key now turns the crowd, but no further than 30 degrees, and the heading goes
        // back once it is released.
        Assert.Equal(-30f, Heading, 2f);
        Keys.Release(Key.A);
        street.World.RunSeconds(0.5f);
        Assert.Equal(0f, Heading, 2f);
    }

    [WorldFact]
    public void InATubeSteeringClimbsTheWallAndAJumpComesBackToIt()
    {
        using var street = new TestStreet(Tube, runners: 20);
        var crowd = TestStreet.Crowd;
        // The angle around the tube's axis, which is 8 above the street: 0 at the bottom, 90
        // halfway up the right wall.
        float Wall() => Vector3.SignedAngle(Vector3.Down, new Vector3(Centre.X, Centre.Y - 8f, 0f), Vector3.Forward);

        street.RunTo(60f);
        Assert.Equal((RunnerMoveMode.Tube, 20), (crowd.MoveMode, crowd.SlidingRunnersCount));
        Keys.Press(Key.D);
        street.World.RunSeconds(2f);
        Assert.InRange(Wall(), 55f, 85f);
        // Up points from the wall towards the axis, so on the right wall its X is negative.
        Assert.All(crowd.Runners, runner => Assert.True(runner.Target.Up.X < -0.5f));

        Keys.Tap(Key.Space);
        street.World.RunSeconds(0.2f);
        Assert.DoesNotContain(crowd.Runners, runner => runner.IsGrounded);
        // D is still held, so the landing is on the wall and not at the bottom.
        street.World.RunUntil(() => crowd.GetCrowdAction() == CrowdAction.Ground, 1.5f);

        Keys.Release(Key.D);
        street.RunTo(295f);
        // Without steering the crowd slides back down to the bottom before the tube ends.
        Assert.InRange(Wall(), -10f, 15f);
        street.RunTo(340f);
        Assert.Equal((RunnerMoveMode.Generic, 0, 20), (crowd.MoveMode, crowd.SlidingRunnersCount, crowd.Runners.Count));
    }
}
