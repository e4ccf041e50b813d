/*
 * Checks what the main camera shows while the crowd runs, lands, falls into a hole and restarts.
 * Each test builds a street, advances it frame by frame or until a condition holds, and measures
 * through View: viewport points for the framing, world positions for steadiness and shake. State
 * names the active camera state, which the test of a lost game waits for and checks after the
 * restart.
 */
using Ostrevan.Tests.Gameplay;
using Ostrevan.Tests.Shell;
using static Ostrevan.Tests.Gameplay.TestStreet;

namespace Ostrevan.Tests.Presentation;

/// <summary>The cameras as they are tuned in the content.</summary>
public sealed class GameCameraTests
{
    private static Camera View => Camera.Main!;

    private static string State => Game.Instance!.CameraSettings.GetActiveStateId();

    [WorldTheory]
    [InlineData(5, 60)]
    [InlineData(100, 60)]
    [InlineData(40, 144)]
    [InlineData(40, 50)]
    public void TheCrowdAndThreeSecondsOfRoadStayInASteadyPicture(int runners, int framesPerSecond)
    {
        using var street = new TestStreet(runners: runners);
        street.RunTo(60f);
        var (position, movement) = (View.Transform.Position, (Vector3?)null);
        float hardest = 0f;
        for (int frame = 0; frame < 5 * framesPerSecond; frame++)
        {
            // The turn key is held from second 1 to second 1.5, at 60 frames a second from frame
            // 60 to frame 90, so the steadiness limit also covers steering.
            if (frame == framesPerSecond)
                Keys.Press(Key.D);
            if (frame == framesPerSecond * 3 / 2)
                Keys.Release(Key.D);
            street.World.Host.RunFrame(1f / framesPerSecond);

            var now = View.Transform.Position - position;
            // Compares the camera's step in this frame with its step in the last one. The first
            // frame has no earlier step and is compared with itself, which gives 0.
            hardest = MathF.Max(hardest, Vector3.Distance(now, movement ?? now));
            (position, movement) = (View.Transform.Position, now);

            var crowd = View.WorldToViewportPoint(Centre);
            Assert.InRange(crowd.X, 0.35f, 0.65f);
            Assert.InRange(crowd.Y, 0.15f, 0.4f);
            Assert.InRange(View.WorldToViewportPoint(Centre + Vector3.Forward * 60f).Y, 0.5f, 0.8f);
        }

        // Units by which one frame's movement differs from the last; a frame that is a step late makes it 0.33.
        Assert.InRange(hardest, 0.001f, 0.05f);
    }

    [WorldFact]
    public void ALandingKnocksThePictureAndTheCrowdStaysInViewOnTheWayDown()
    {
        // Ground's top lies at 0 and ends at z 70, Yard's top lies at -10, and the path goes down
        // between z 65 and 85, so the crowd drops ten units.
        using var street = new TestStreet(
            Block("Ground", "[0, -1, 0]", "[40, 2, 140]", "Ground") + "\n"
            + Block("Yard", "[0, -11, 150]", "[40, 2, 200]", "Ground") + "\n"
            + "Way: { components: [SmoothPath: { _waypoints: [[0, 0, 0], [0, 0, 65], [0, -10, 85], [0, -10, 250]] }] }",
            runners: 40);
        street.RunTo(40f);
        TestStreet.Crowd.SetMainPath(street.World.Find<SmoothPath>("Way"));
        // The live camera's own transform is the reference; what the view's position adds to it is
        // the knock.
        var unshaken = View.Entity.Require<CameraBrain>().LiveCamera!.Transform;
        float knock = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            street.World.Run();
            knock = MathF.Max(knock, Vector3.Distance(View.Transform.Position, unshaken.Position));
            Assert.InRange(View.WorldToViewportPoint(Centre).Y, 0.08f, 0.6f);
        }

        Assert.InRange(knock, 0.1f, 0.8f);
    }

    [WorldFact]
    public void ALostGameIsWatchedFromAboveTheHoleAndTheRestartCutsBack()
    {
        using var street = new TestStreet(Block("Ground", "[0, -1, 0]", "[40, 2, 200]", "Ground")
            + "\n" + Block("Floor", "[0, -28, 110]", "[40, 2, 30]", "Default"));
        street.World.RunUntil(() => State == "AfterGameOver", 20f);
        Assert.True(View.Transform.Position is { Y: > 2f, Z: > 80f }, $"{View.Transform.Position}");

        Launched.Levels.RestartLevelAfterGameOver();
        street.World.RunUntil(() => TestStreet.Crowd.Runners.Count > 0);
        street.World.RunSeconds(0.1f);
        Assert.Equal("Normal", State);
        // The camera was beyond z 80 a moment ago, so being within 14 units of the restarted crowd
        // after 0.1 seconds means it cut and did not glide back.
        Assert.InRange(Vector3.Distance(View.Transform.Position, Centre), 8f, 14f);
    }
}
