/*
 * Runs a crowd along a test street past two cues, one that brings the boss in and one that makes
 * it roll. The first test samples the boss's place at set distances, then repeats the whole run
 * after each restart. The second puts the roll in the crowd's own lane and expects no survivors.
 */
using Ostrevan.Playtest;
using static Ostrevan.Tests.Gameplay.TestStreet;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Gameplay;

/// <summary>The macaron's fight on a test street, met at the start and after both kinds of restart.</summary>
public sealed class BossFightTests
{
    private const int Runners = 12;

    private const string Fight = """
        Boss: { template: bosses/macaron-fight, path: Path }
        Enter: { template: bosses/cue, position: [0, 0, 20], do: [Boss/enter.Bang()] }
        Roll: { template: bosses/cue, position: [0, 0, 120], do: [Boss/lane.FloatInput(-6), Boss/roll.Play()] }
        """;

    private static int Alive => TestStreet.Crowd.Runners.Count;

    [WorldFact]
    public void TheMacaronKeepsAheadRollsDownItsLaneAndStartsOverAfterEitherRestart()
    {
        using var street = new TestStreet(Fight, Runners);
        var boss = street.World.Find("Boss");
        var figure = street.World.Find("Boss/Figure");

        // The null entry stands for the first start, so all three rounds pass the same checks.
        foreach (var restart in new Action?[] { null, Levels.RestartLevelAfterGameOver, Levels.RestartLevelFromPause })
        {
            restart?.Invoke();
            // The last round ended near z = 180. Waiting for a full crowd before z = 10 keeps the
            // checks below from measuring that old run.
            street.World.RunUntil(() => Alive == Runners && Centre.Z < 10f);
            // Stops at 15 and 100 fall before the Enter cue at 20 and between it and the Roll cue
            // at 120.
            street.RunTo(15);
            Assert.False(figure.Active);

            street.RunTo(100);
            Assert.True(figure.Active);
            Assert.InRange(boss.Transform.Position.Z - Centre.Z, 66f, 74f);
            Assert.InRange(boss.Transform.Position.X, -0.5f, 0.5f);

            // It passes the crowd 51 units after its cue, on the left; the crowd keeps to the right.
            var pilot = new StickPilot { Route = Route.Parse("Line: [[100, 0], [125, 6]]") };
            street.Fly(pilot, 180);
            Assert.True(boss.Transform.Position.Z < Centre.Z);
            Assert.InRange(boss.Transform.Position.X, -7f, -5f);
            Assert.Equal(Runners, Alive);
        }
    }

    [WorldFact]
    public void TheRollKillsACrowdThatStaysInItsLane()
    {
        using var street = new TestStreet(Fight.Replace("FloatInput(-6)", "FloatInput(0)"), Runners);
        // Passing z = 190 also ends the wait, so a roll that misses fails on the count below.
        street.World.RunUntil(() => Alive == 0 || Centre.Z > 190f, 20f);
        Assert.Equal(0, Alive);
    }
}
