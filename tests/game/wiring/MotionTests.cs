/*
 * Runs the motion components frame by frame in small scenes and checks where they end up. The
 * first tests cover SmoothFollow itself, with its interpolators, its turning and its behaviour
 * while time stands still. The last one covers the switch nodes, whose inlets only set the
 * follower's target, so it reads that target and runs no frames.
 */
using Ostrevan.Wiring;
using Vorn.Motion;

namespace Ostrevan.Tests.Wiring;

public sealed class MotionTests
{
    [WorldFact]
    public void EveryKindOfFollowerArrivesAndTurnsTheShortWay()
    {
        // A yaw of 340 is 20 degrees from the follower's start by the short way. The angle may
        // therefore never pass about 20 on any frame, while a turn the long way round would go
        // through 180.
        using var world = TestWorld.WithScene("Goal: { position: [10, 0, 0], rotation: [0, 340, 0] }");
        var goal = world.Find("Goal").Transform;
        foreach (var kind in Enum.GetValues<SmoothFollow.Interpolator>())
        {
            var follower = new Entity().Add<SmoothFollow>();
            // Snap is called before a target is set, which also checks that it copes with none.
            follower.Snap();
            (follower.interpolationType, follower.target) = (kind, goal);

            for (int frame = 1; frame <= 600; frame++)
            {
                world.Run();
                Assert.InRange(Quaternion.Angle(follower.Transform.Rotation, goal.Rotation), 0f, 20.1f);
                // After 60 frames the exponential follower has covered 1 - e^-2 of the way, about
                // 8.65 of 10, which pins its speed as well as its arrival.
                if (frame == 60 && kind == SmoothFollow.Interpolator.Exponential)
                    Assert.Equal(10f * (1f - MathF.Exp(-2f)), follower.Transform.Position.X, 1e-3f);
            }

            Assert.Equal(10f, follower.Transform.Position.X, 0.01f);
            Assert.InRange(Quaternion.Angle(follower.Transform.Rotation, goal.Rotation), 0f, 0.1f);
        }
    }

    [WorldFact]
    public void ASpringDoesNotWindUpInAPauseAndItsSwitchNeedsToBeOn()
    {
        using var world = TestWorld.WithScene("""
            Shown: { position: [10, 0, 0] }
            Panel:
              components:
                - SmoothFollow: { _interpolator: Spring, _ignoreTimeScale: false }
                - SmoothFollowOut: { _smoothFollow: ., _visible: Shown }
            Loose: { components: [SmoothFollowOut] }
            """);
        var node = world.Find<SmoothFollowOut>("Panel");
        // Loose has no follower assigned, so this call only has to pass without an exception.
        world.Find<SmoothFollowOut>("Loose").Visible();
        node.Visible();
        node.Enabled = false;
        // The node is disabled by now, so Hidden must not take the target away from Shown.
        node.Hidden();

        Clock.Scale = 0f;
        world.Run(300);
        Clock.Scale = 1f;
        world.Run();

        // The lower bound shows that the follower is still heading for Shown. The upper bound
        // shows that only the one frame after the pause counted, since 300 frames of stored-up
        // spring motion would carry it much further.
        Assert.InRange(node.Transform.Position.X, 0.01f, 0.1f);
    }

    [WorldFact]
    public void ConstantMotionKeepsItsSpeedAndBrownianMotionStaysNearHome()
    {
        using var world = TestWorld.WithScene("""
            Wheel:
              components:
                - ConstantMotion: { _rotationMode: YAxis, _translationMode: Vector, _translationVector: [0, 2, 0] }
            Fly: { position: [5, 0, 0], components: [BrownianMotion] }
            """);

        world.RunSeconds(2f);

        // Two seconds give 60 degrees, so the default turn is 30 degrees a second, and a
        // translation of 2 a second gives 4.
        Assert.Equal(60f, world.Find("Wheel").Transform.EulerAngles.Y, 1f);
        Assert.Equal(4f, world.Find("Wheel").Transform.Position.Y, 0.1f);
        // The lower bound proves that the fly moved at all, the upper one that it stays within a
        // unit of its start.
        Assert.InRange(Vector3.Distance(world.Find("Fly").Transform.Position, new Vector3(5f, 0f, 0f)), 0.01f, 1f);
    }

    [WorldFact]
    public void EachSwitchInletSendsTheFollowerToItsOwnTransform()
    {
        string letters = "ABCDEFGHIJ";
        // Builds the ten fields from _target1: A to _target10: J, in step with the camera cases
        // below.
        string cameraTargets = string.Join(", ", letters.Select((letter, i) => $"_target{i + 1}: {letter}"));
        using var graph = new Graph($$"""
            - SmoothFollow
            - SmoothFollowButtonOut:
                _smoothFollow: .
                _normal: A
                _over: B
                _overStatic: C
                _pressed: D
                _drag: E
                _showFrom: F
                _hideTo: G
            - SmoothFollowCameraOut: { _smoothFollow: ., {{cameraTargets}} }
            - SmoothFollowObstacleOut: { _smoothFollow: ., _zero: A, _pos_1: B, _pos_2: C, _pos_3: D }
            """, string.Join('\n', letters.Select(letter => $"{letter}: {{}}")));
        var follow = graph.Node<SmoothFollow>();
        var (button, camera, obstacle) = (graph.Node<SmoothFollowButtonOut>(), graph.Node<SmoothFollowCameraOut>(),
            graph.Node<SmoothFollowObstacleOut>());
        (Action Inlet, string Target)[] cases =
        [
            (button.Normal, "A"), (button.Over, "B"), (button.OverStatic, "C"), (button.Pressed, "D"),
            (button.Drag, "E"), (button.ShowFrom, "F"), (button.HideTo, "G"),
            (camera.Target1, "A"), (camera.Target2, "B"), (camera.Target3, "C"), (camera.Target4, "D"),
            (camera.Target5, "E"), (camera.Target6, "F"), (camera.Target7, "G"), (camera.Target8, "H"),
            (camera.Target9, "I"), (camera.Target10, "J"),
            (obstacle.Zero, "A"), (obstacle.Position1, "B"), (obstacle.Position2, "C"), (obstacle.Position3, "D"),
        ];
        foreach (var (inlet, target) in cases)
        {
            inlet();
            // The inlet's name sits on both sides only so that a failure says which inlet it was.
            Assert.Equal((inlet.Method.Name, target), (inlet.Method.Name, follow.target?.Entity.Name));
        }

        // The transform is read when the inlet is called, so a field changed at run time takes
        // effect.
        button.showFrom = graph.World.Find("J").Transform;
        button.ShowFrom();
        Assert.Equal("J", follow.target?.Entity.Name);
        button.Enabled = false;
        // Normal would select A, so a target still at J shows that a disabled node ignores its
        // inlets.
        button.Normal();
        Assert.Equal("J", follow.target?.Entity.Name);
    }
}
