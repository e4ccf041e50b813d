using Ostrevan.Wiring;
using Vorn.Motion;

namespace Ostrevan.Tests.Wiring;

public sealed class MotionTests
{
    [WorldFact]
    public void EveryKindOfFollowerArrivesAndTurnsTheShortWay()
    {
        using var world = TestWorld.WithScene("Goal: { position: [10, 0, 0], rotation: [0, 340, 0] }");
        var goal = world.Find("Goal").Transform;
        foreach (var kind in Enum.GetValues<SmoothFollow.Interpolator>())
        {
            var follower = new Entity().Add<SmoothFollow>();
            follower.Snap();
            (follower.interpolationType, follower.target) = (kind, goal);

            for (int frame = 1; frame <= 600; frame++)
            {
                world.Run();
                Assert.InRange(Quaternion.Angle(follower.Transform.Rotation, goal.Rotation), 0f, 20.1f);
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
        world.Find<SmoothFollowOut>("Loose").Visible();
        node.Visible();
        node.Enabled = false;
        node.Hidden();

        Clock.Scale = 0f;
        world.Run(300);
        Clock.Scale = 1f;
        world.Run();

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

        Assert.Equal(60f, world.Find("Wheel").Transform.EulerAngles.Y, 1f);
        Assert.Equal(4f, world.Find("Wheel").Transform.Position.Y, 0.1f);
        Assert.InRange(Vector3.Distance(world.Find("Fly").Transform.Position, new Vector3(5f, 0f, 0f)), 0.01f, 1f);
    }
}
