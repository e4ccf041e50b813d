/*
 * Flies automatic pilots along routes and checks how many runners and coins they bring through.
 * CoinPlanner.Plan turns a base route into one that also collects the coins of the current street,
 * so the street has to exist before it is called. StickPilot follows its route, while SloppyPilot
 * takes a seed and is allowed some losses.
 */
using Ostrevan.Playtest;
using static Ostrevan.Tests.Gameplay.TestStreet;

namespace Ostrevan.Tests.Gameplay;

public sealed class PilotTests
{
    /// <summary>
    /// Left covers X -19 to 1 and Right -1 to 19, so the crowd must pass one on the right and the
    /// other on the left. The fence is 1.5 high, and the bar leaves 1.2 free beneath it.
    /// </summary>
    private static readonly string Slalom = $$"""
        {{Block("Left", "[-9, 4, 70]", "[20, 8, 2]", "Obstacle")}}
        {{Block("Right", "[9, 4, 120]", "[20, 8, 2]", "Obstacle")}}
        {{Block("Fence", "[0, 0.75, 170]", "[60, 1.5, 1]", "Obstacle")}}
        {{Block("Bar", "[0, 2.2, 220]", "[60, 2, 1]", "Obstacle")}}
        Aside: { template: play/coin, index: 0, position: [8, 0, 260] }
        High: { template: play/coin, index: 1, position: [-6, 3.8, 310] }
        """;

    /// <summary>
    /// The line holds X 5 past the wall at Z 70 and -5 past the one at 120, then returns to the
    /// middle for the jump and the roll.
    /// </summary>
    private static Route Way =>
        Route.Parse("{ Line: [[20, 0], [60, 5], [75, 5], [110, -5], [125, -5], [160, 0]], Jump: 170, Roll: 220 }");

    [WorldFact]
    public void TheCollectorHoldsItsRouteAndFindsTheCoins()
    {
        using var street = new TestStreet(Slalom, runners: 15);
        street.Fly(new StickPilot { Route = CoinPlanner.Plan(Way) }, 350f);
        Assert.Equal((15, 2), (TestStreet.Crowd.Runners.Count, Tally.CollectableCount));
        Assert.Equal(0f, Centre.X, 0.5f);
    }

    [WorldFact]
    public void TheCollectorDoesNotJumpForACoinOverAFloorThatKills()
    {
        using var street = new TestStreet($$"""
            {{Block("Ground", "[0, -1, 40]", "[40, 2, 80]", "Ground")}}
            {{Block("Beyond", "[0, -1, 400]", "[40, 2, 500]", "Ground")}}
            Pit: { layer: Ground, position: [0, -4, 115], components: [BoxCollider: { Size: [40, 2, 70] }, DeadZone] }
            Over: { template: play/coin, index: 0, position: [0, 0, 115] }
            """);
        // The killing floor fills the gap from Z 80 to 150 with the coin above its middle. Only
        // the plan is examined; nobody runs.
        Assert.Empty(CoinPlanner.Plan(new Route()).Jump);
    }

    [WorldTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void PilotsClimbBothWallsOfATube(bool isSloppy)
    {
        using var street = new TestStreet($$"""
            {{Tube}}
            Right: { template: play/coin, index: 0, position: [6.13, 2.86, 120], rotation: [0, 0, 50] }
            Left: { template: play/coin, index: 1, position: [-6.13, 2.86, 200], rotation: [0, 0, -50] }
            """);
        Pilot pilot = isSloppy ? new SloppyPilot(seed: 1) : new StickPilot();
        pilot.Route = CoinPlanner.Plan(new Route());
        street.Fly(pilot, 340f);
        Assert.Equal((5, 2), (TestStreet.Crowd.Runners.Count, Tally.CollectableCount));
    }

    [WorldFact]
    public void TheSloppyPilotGetsMostOfTheCrowdThrough()
    {
        using var street = new TestStreet(Slalom, runners: 15);
        // The flight ends at Z 280, past all four obstacles, and up to three of the fifteen may be
        // lost.
        street.Fly(new SloppyPilot(seed: 1) { Route = Way }, 280f);
        Assert.InRange(TestStreet.Crowd.Runners.Count, 12, 15);
    }
}
