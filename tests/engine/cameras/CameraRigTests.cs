/*
 * Moves a target along a path or fires an impulse and watches where the camera brain puts the real
 * camera. Each step runs the world first and then calls UpdateCameras, so the camera is read only
 * after the brain has placed it for that frame. Movement is judged by comparison with the previous
 * frame or with a resting place.
 */
namespace Ostrevan.Tests.Cameras;

public sealed class CameraRigTests
{
    private const string Rig = """
        Path: { components: [SmoothPath: { _waypoints: [[0, 0, 0], [0, 0, 60], [40, 5, 120], [40, 5, 200]] }] }
        Target:
        Eye: { components: [Camera, CameraBrain, ImpulseSource] }
        Chase:
          components:
            - VirtualCamera: { Follow: Target, LookAt: Target, FieldOfView: 70 }
            - FollowStage: { Offset: [8, 12, -10], Damping: 0.5 }
            - AimStage
        Rail:
          components:
            - VirtualCamera: { Follow: Target, LookAt: Target, FieldOfView: 40 }
            - AimStage
            - PathStage: { Path: Path, Place: -10, Offset: [0, 4, 0], Damping: 0.3 }
        """;

    [WorldFact]
    public void ACameraFollowsAlongAPathAndBlendsToAnotherAndBackWithoutAJump()
    {
        using var world = TestWorld.WithScene(Rig);
        var (path, target) = (world.Find<SmoothPath>("Path"), world.Find("Target").Transform);
        var (brain, eye) = (world.Find<CameraBrain>("Eye"), world.Find<Camera>("Eye"));
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);

        for (int frame = 0; frame < 400; frame++)
        {
            float distance = 20f + frame / 3f;
            target.SetPose(
                path.PositionAt(distance, PathUnit.Distance), path.OrientationAt(distance, PathUnit.Distance));
            // Changes the live camera at frames 100, 125 and 150. The last change leaves 250
            // frames for the blend to end before the final checks.
            if (frame is 100 or 125 or 150)
                world.Find<VirtualCamera>(frame == 125 ? "Rail" : "Chase").Raise();
            world.Run();
            brain.UpdateCameras();

            // The target moves a third of a unit per frame, so 0.7 leaves room for blending but
            // not for a cut. Frame 0 has no earlier pose to compare with.
            Assert.True(frame == 0 || Vector3.Distance(position, eye.Transform.Position) < 0.7f, $"moved at {frame}");
            Assert.True(frame == 0 || Quaternion.Angle(rotation, eye.Transform.Rotation) < 2f, $"turned at {frame}");
            (position, rotation) = (eye.Transform.Position, eye.Transform.Rotation);
            if (frame == 99)
                Assert.Equal(distance - 10f, path.DistanceOf(position), 2f);
        }

        // The field of view of Chase, not the 40 of Rail: the blend back is complete, and the aim
        // is on the target.
        Assert.Equal(70f, eye.FieldOfView);
        Assert.Equal(0f, Vector3.Angle(eye.Transform.Forward, target.Position - position), 0.01f);
    }

    [WorldFact]
    public void AnImpulseShakesThePictureAndDiesAway()
    {
        using var world = TestWorld.WithScene(Rig);
        var brain = world.Find<CameraBrain>("Eye");
        Vector3 PlaceAfter(int frames)
        {
            world.Run(frames);
            brain.UpdateCameras();
            return brain.Transform.Position;
        }

        var rest = PlaceAfter(1);
        world.Find<ImpulseSource>("Eye").Generate();

        Assert.True(Vector3.Distance(rest, PlaceAfter(3)) > 0.1f);
        // Measured 33 frames after the impulse, by when the shake must be gone and not merely
        // small.
        Assert.Equal(0f, Vector3.Distance(rest, PlaceAfter(30)), 0.001f);
    }

    [WorldFact]
    public void TheLensIsWrittenEvenWithoutAVirtualCamera()
    {
        using var world = TestWorld.WithScene("Eye: { components: [Camera: { FieldOfView: 50 }, CameraBrain] }");
        var (brain, eye) = (world.Find<CameraBrain>("Eye"), world.Find<Camera>("Eye"));

        brain.UpdateCameras();
        // The first update has met the lens at 50. The next must write that value back over the
        // changed 60, though no virtual camera supplies one.
        eye.FieldOfView += 10f;
        brain.UpdateCameras();

        Assert.Equal(50f, eye.FieldOfView);
    }
}
