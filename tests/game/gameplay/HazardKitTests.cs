/*
 * Drives a crowd of twelve past one hazard, prop or zone at a time and asserts on who is left and
 * which effects remain. Street builds the scene from a template name, Attempts leads the same
 * world through a first run and two restarts, and Survivors or Measure reads the outcome within
 * each attempt. The crowd, the clock and the levels are reached through static members, so the
 * helpers read the state of whichever world is running.
 */
using Ostrevan.Playtest;
using static Ostrevan.Tests.Gameplay.TestStreet;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Gameplay;

/// <summary>The kit in the real game, met by a crowd at the start and after both kinds of restart.</summary>
public sealed class HazardKitTests
{
    private const int Runners = 12;
    /// <summary>
    /// Templates that give their own position also use Z 120, and the escape routes spell that
    /// distance out, so changing this value means changing them too.
    /// </summary>
    private const float Place = 120f;
    /// <summary>
    /// Route points are pairs of Z and X: the crowd drifts from the middle to X 8 and is there 20
    /// before the hazard.
    /// </summary>
    private const string Aside = "Line: [[60, 0], [100, 8]]";

    [WorldTheory]
    [InlineData("barriers/fence", "Hop: [120]")]
    [InlineData("barriers/hotdog", "Jump: [120]")]
    [InlineData("barriers/bar", "Roll: [120]")]
    [InlineData("barriers/awning", "Roll: [120]")]
    [InlineData("barriers/blocker", Aside)]
    [InlineData("props/stall", Aside)]
    [InlineData("sweets/roller", Aside)]
    [InlineData("sweets/sweeper", "Line: [[60, 0], [100, -8]]")]
    [InlineData("sweets/lollipop", Aside)]
    [InlineData("sweets/leaper", "Line: [[68, 0], [92, 9]]")]
    [InlineData("vehicles/parked", "Jump: [120]")]
    [InlineData("vehicles/driver, heading: 90, look: Bus", "Line: [[60, 0], [100, -12]]")]
    [InlineData("vehicles/traffic, side: -14", "Line: [[10, 0], [40, 8]]")]
    [InlineData("vehicles/cross-traffic, gap: 6, speed: 5", "Jump: [120]")]
    [InlineData("vehicles/level-crossing, late: 0.1", "Line: [[60, 0], [100, -9]]")]
    [InlineData("ground/syrup", "Jump: [120]")]
    [InlineData("machines/pendulum", "Line: [[60, 0], [100, -8]]")]
    [InlineData("machines/crusher", Aside)]
    [InlineData("machines/spinner, radius: 4", "Jump: [120]")]
    [InlineData("machines/sucker", Aside)]
    [InlineData("machines/cannon, shots: 1, position: [12, 0, 120]", "Line: [[45, 0], [70, -9]]")]
    [InlineData("explosives/bomb", "Jump: [120]")]
    [InlineData("explosives/fuel", Aside)]
    [InlineData("explosives/dynamite", "Line: [[60, 0], [100, 10]]")]
    [InlineData("explosives/chimney, position: [9, 0, 120]", "Jump: [120]")]
    [InlineData("pipes/fan, blades: 1", Aside)]
    public void AHazardTakesItsTollInEveryAttemptAndTheRightMoveEscapesIt(string hazard, string escape)
    {
        using var street = Street(hazard);
        // Nobody steers here, and losing one runner of the twelve is enough. Assert.All takes the
        // attempts one by one, so each restart follows the check of the run before it.
        Assert.All(Attempts(street), _ => Assert.InRange(Survivors(street), 0, Runners - 1));

        // The steered run needs a full crowd back at the start, because the unsteered one before
        // it cost runners.
        Levels.RestartLevelFromPause();
        street.World.RunUntil(() => Alive == Runners && Centre.Z < 20f);
        Assert.Equal(Runners, Survivors(street, escape));
    }

    [WorldTheory]
    [InlineData("props/cones")]
    [InlineData("props/crates")]
    [InlineData("props/barrels")]
    [InlineData("props/bin")]
    [InlineData("props/wall")]
    public void PropsScatterWithoutHarmAndStandAgainAfterARestart(string prop)
    {
        using var street = Street(prop);
        Assert.All(Attempts(street), _ =>
        {
            // The bodies are looked up again in each attempt, 20 before the prop, so a restart
            // must have put them back between Z 117 and 123.
            street.RunTo(Place - 20f);
            var bodies = street.World.Find("Hazard").GetAllInChildren<Rigidbody>();
            Assert.All(bodies, body => Assert.InRange(body.Position.Z, Place - 3f, Place + 3f));

            Assert.Equal(Runners, Survivors(street));
            Assert.Contains(bodies, body => body.Position.Z > Place + 5f);
        });
    }

    /// <summary>
    /// The bounds apply to the highest sample of the whole run. For ice both are 12, so all the
    /// runners have to be slipping at the same moment.
    /// </summary>
    [WorldTheory]
    [InlineData("helpers/jumper, reach: 26", "height", 9f, 12f)]
    [InlineData("helpers/trampoline, reach: 32", "height", 14f, 18f)]
    [InlineData("helpers/speed-up", "boost", 9.9f, 10.1f)]
    [InlineData("helpers/slide, length: 20", "boost", 6f, 7.5f)]
    [InlineData("helpers/slow-motion", "slowness", 2.7f, 3f)]
    [InlineData("ground/ice", "slipping", Runners, Runners)]
    [InlineData("machines/magnet, position: [9, 0, 120]", "drift", 1.5f, 7f)]
    public void AZoneActsInEveryAttemptAndThenLetsGo(string zone, string measure, float least, float most)
    {
        using var street = Street(zone);
        Assert.All(Attempts(street), _ =>
        {
            float peak = 0f;
            // The condition also takes the sample. Its comparison holds because the peak starts at
            // 0 and only grows; it serves to put the sampling ahead of the check on Centre.
            street.World.RunUntil(() => (peak = MathF.Max(peak, Measure(measure))) >= 0f && Centre.Z > 220f, 30f);

            Assert.InRange(peak, least, most);
            Assert.Equal((Runners, (1f, 1f)), (Alive, Rates));
            Assert.Equal(0f, Measure("boost"), 0.001f);
        });
    }

    [WorldTheory]
    [InlineData("helpers/slow-motion")]
    [InlineData("ground/ice")]
    public void ARestartInTheMiddleOfAZoneEndsItsEffect(string zone)
    {
        using var street = Street(zone);
        street.RunTo(Place + 5f);
        // The effect has to be on before the restart, or finding normal rates afterwards would
        // prove nothing.
        Assert.NotEqual((1f, 1f), Rates);

        Levels.RestartLevelFromPause();
        street.World.RunSeconds(2f);
        Assert.Equal((1f, 1f), Rates);
    }

    [WorldTheory]
    [InlineData("ground/platform, length: 30, sway: [2, 0, 0]", Runners)]
    [InlineData("ground/raft, rows: 10", Runners)]
    [InlineData("parts/staged", 0)]
    public void WaterDrownsThoseWithNothingToRunOnAndKeepsItsCratesAfloat(string bridge, int survivors)
    {
        // Ground ends at Z 105 and Beyond begins at 135, so the bridge under test has to span
        // exactly the 30 that the water fills.
        using var street = Street(bridge, $$"""
            {{Block("Ground", "[0, -1, 45]", "[40, 2, 120]", "Ground")}}
            {{Block("Beyond", "[0, -1, 235]", "[40, 2, 200]", "Ground")}}
            Water: { template: hazards/ground/water, length: 30, position: [0, -2.5, 120] }
            """);
        street.RunTo(80f);
        var crates = street.World.Find("Water").GetAllInChildren<Rigidbody>();
        Assert.InRange(crates.Average(crate => crate.WorldCenterOfMass.Y), -3f, -1.8f);

        Assert.Equal(survivors, Survivors(street));
    }

    private static int Alive => TestStreet.Crowd.Runners.Count;

    /// <summary>
    /// The turn rate is rounded so that the pair can be compared with 1 exactly; the clock's scale
    /// is compared as it is.
    /// </summary>
    private static (float Time, float Turn) Rates => (Clock.Scale, MathF.Round(TestStreet.Crowd.TurnMultiplier, 3));

    private static TestStreet Street(string hazard, string more = "")
    {
        // The text is pasted into the entity, so settings can follow the template name:
        // "pipes/fan, blades: 1" gains ", position: [0, 0, 120]". Any text containing "position"
        // is left to place itself.
        string place = hazard.Contains("position") ? "" : $", position: [0, 0, {Place}]";
        return new TestStreet($"Hazard: {{ template: hazards/{hazard}{place} }}\n{more}", Runners);
    }

    /// <summary>
    /// The iterator resumes after a yield only when the next element is asked for, so a caller must
    /// finish with one attempt before moving on; collecting the names first would run the restarts
    /// without any checks.
    /// </summary>
    private static IEnumerable<string> Attempts(TestStreet street)
    {
        yield return "first";
        foreach (var restart in new Action[] { Levels.RestartLevelAfterGameOver, Levels.RestartLevelFromPause })
        {
            restart();
            street.World.RunUntil(() => Alive == Runners && Centre.Z < 20f);
            yield return restart.Method.Name;
        }
    }

    /// <summary>
    /// The pilot acts inside the condition, each time it is evaluated. The run ends with the last
    /// runner or once the centre is past Z 150; Alive is tested first, so the centre of an empty
    /// crowd is not read.
    /// </summary>
    private static int Survivors(TestStreet street, string? route = null)
    {
        var pilot = route is null ? null : new StickPilot { Route = Route.Parse(route) };
        street.World.RunUntil(
            () =>
            {
                pilot?.Act();
                return Alive == 0 || Centre.Z > Place + 30f;
            },
            30f);
        return Alive;
    }

    /// <summary>
    /// Slowness is the inverse of the clock's scale, so a scale of 0.35 reads as about 2.86. The
    /// last arm serves "slipping" but also catches any misspelt name.
    /// </summary>
    private static float Measure(string what) => what switch
    {
        "height" => Centre.Y,
        "drift" => Centre.X,
        "boost" => TestStreet.Crowd.GetSpeed() - AppSettings.Instance.Crowd.MoveSpeed,
        "slowness" => 1f / Clock.Scale,
        _ => TestStreet.Crowd.Runners.Count(runner => runner.IsSlipping),
    };
}
