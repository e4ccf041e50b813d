/*
 * Runs dolly carts along paths in a test street and reads back their positions, their pitch and
 * the events they raise. The shared path text puts a straight, a climbing and a closed path into
 * the scene, and each test appends its own carts to it. One test moves carts by their own speed or
 * by hand, the other ties a cart to the crowd; both count raised events through the assets in
 * Marks.
 */
using Ostrevan.Tests.Gameplay;
using Ostrevan.Tests.Shell;
using static Ostrevan.Tests.Gameplay.TestStreet;

namespace Ostrevan.Tests.Presentation;

public sealed class DollyCartTests
{
    private const string Paths = """
        Rail: { components: [SmoothPath: { _waypoints: [[30, 0, 0], [30, 0, 200]] }] }
        Climb: { components: [SmoothPath: { _waypoints: [[-30, 0, 0], [-30, 100, 100]] }] }
        Loop:
          components:
            - SmoothPath: { _looped: true, _waypoints: [[50, 0, 0], [60, 0, 10], [70, 0, 0], [60, 0, -10]] }

        """;

    private static readonly (string, string) Marks =
        ("test/marks", "assets: { A: { asset: GameEvent }, B: { asset: GameEvent } }");

    [WorldFact]
    public void ACartKeepsItsSpeedFiresWhatItPassesAndTakesANewPath()
    {
        using var street = new TestStreet(Paths + """
            Slow: { components: [VistrelDollyCartExtended: { _path: Rail, _startPosition: 2, _speed: 0.0003 }] }
            Pathless: { components: [VistrelDollyCartExtended: { _rotationBlendMode: BlendX, _rotationXBlend: 0.5 }] }
            Prop: { components: [VistrelDollyCartExtended: { _path: Rail, _startPosition: 7, _removeInPlayMode: Yes }] }
            Round:
              components:
                - VistrelDollyCartExtended:
                    _path: Loop
                    _positionUnits: Normalized
                    _events:
                      - { Position: { Value: 0.999 }, _event: test/marks/A.Raise() }
                      - { Position: { Value: 0.5 }, _event: test/marks/B.Raise() }
            """, files: Marks);
        var world = street.World;
        var (atSeam, halfway) = (Count("test/marks/A"), Count("test/marks/B"));
        world.Run(2);
        world.Find<VistrelDollyCartExtended>("Round").Speed = 1.1f;
        // At 1.1 laps a second, two seconds make 2.2 laps, so the cart passes 0.5 and 0.999 twice
        // each. A mark skipped at the wrap from 1 to 0 would show in the first count.
        world.RunSeconds(2f);
        Assert.Equal((2, 2), (atSeam(), halfway()));
        // Two seconds at 0.0003 add 0.0006 to the start at 2; a cart that loses such tiny steps
        // stays under the lower bound.
        Assert.InRange(world.Find("Slow").Transform.Position.Z, 2.0005f, 2.001f);
        Assert.Equal(7f, world.Find("Prop").Transform.Position.Z, 2);
        Assert.Null(world.Find("Prop").Get<VistrelDollyCartExtended>());

        var cart = world.Find<VistrelDollyCartExtended>("Pathless");
        foreach (var (path, x, pitch) in new[] { ("Rail", 30f, 0f), ("Climb", -30f, -22.5f) })
        {
            cart.Path = world.Find<SmoothPath>(path);
            world.Run(2);
            Assert.Equal(x, cart.Transform.Position.X, 2);
            // Climb rises at 45 degrees, a pitch of -45, and the blend of 0.5 halves it to -22.5.
            // DeltaAngle gives the signed form of an angle such as 337.5.
            Assert.Equal(pitch, Scalar.DeltaAngle(0f, cart.Transform.EulerAngles.X), 1);
        }
    }

    [WorldFact]
    public void ACartWaitsForTheCrowdKeepsAbreastAndIsRearmedByARestart()
    {
        using var street = new TestStreet(Paths + """
            Cart:
              components:
                - VistrelDollyCartExtended:
                    _path: Rail
                    _startPosition: 40
                    _moveMode: CrowdFollow
                    _useCrowdSpeed: true
                    _crowdFollowOffset: 15
                    _crowdEvents: { Position: { Value: 10 }, _event: test/marks/A.Raise() }
            """, files: Marks);
        var (cart, passed) = (street.World.Find("Cart").Transform, Count("test/marks/A"));
        for (int attempt = 0; attempt < 2; attempt++)
        {
            street.RunTo(20f);
            // With the crowd at 20 the offset gives 35, still short of the start at 40, so the
            // cart stands. The count equals the rounds already run, which shows that a restart
            // rearms the event.
            Assert.Equal((40f, attempt), (MathF.Round(cart.Position.Z), passed()));
            street.RunTo(70f);
            Assert.Equal(Centre.Z + 15f, cart.Position.Z, 0.5f);
            Assert.Equal(attempt + 1, passed());

            Launched.Levels.RestartLevelFromPause();
            // The next round must begin with the crowd near its start, not at the old place beyond
            // 70.
            street.World.RunUntil(() => Centre.Z < 10f);
        }
    }
}
