/*
 * Follows single runners in and out of the crowd: how they join, how clusters decide who belongs,
 * and how they die by walls, falls, getting stuck or sticking to something. Streets are laid out
 * with blocks and bystanders, the crowd is run past them, and the outcome is read from the crowd's
 * list, the tally of lost runners and the events raised. Listeners and counters are set up before
 * the run, as they hear just what comes after. Lists of runners are copied first wherever the
 * crowd would change them during the check.
 */
using static Ostrevan.Tests.Gameplay.TestStreet;

namespace Ostrevan.Tests.Gameplay;

public sealed class CrowdMemberTests
{
    [WorldFact]
    public void BystandersWithinReachJoinAndStayAlsoWhenTheyWereMoved()
    {
        using var street = new TestStreet("""
            Near: { template: play/bystanders, count: 6, position: [6, 0, 60] }
            Far: { template: play/bystanders, count: 3, position: [-16, 0, 60] }
            Carried: { template: play/bystanders, count: 1, position: [60, 0, 120] }
            """);
        var texts = new List<string>();
        AppSettings.Instance.Game.RunnerAdded.Event += (_, text) => texts.Add(text);
        // Moved after loading from 60 units aside into the crowd's way, so joining has to go by
        // where the bystander is now.
        street.World.Find("Carried").Transform.Position = new Vector3(0f, 0f, 120f);

        street.RunTo(180f);
        // Five start, six join from Near and one from Carried, which gives the texts 6 to 12. The
        // three at Far, 16 to the side, are out of reach.
        Assert.Equal(Enumerable.Range(6, 7).Select(count => $"{count}/30"), texts);
        Assert.Equal((12, 0), (TestStreet.Crowd.Runners.Count, Tally.LostRunnerCount));

        // Fifteen were dealt from sixteen characters, so none came twice.
        Assert.Equal(15, Scenes.FindAll<Runner>().DistinctBy(runner => runner.Address!.Key).Count());
    }

    [WorldFact]
    public void TheCrowdsReportsReachTheScenesWiresAndTheDeadStopWhereTheyFell()
    {
        string template = File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "templates/game/crowd.yaml"));
        string wired = template.Replace(
            "  - Crowd: { _cameraTarget: Target, _runnerCollectSound: . }",
            """
              - Recorder
              - Crowd:
                  _cameraTarget: Target
                  _runnerCollectSound: .
                  OnRunnerAdded: Recorder.Note(added)
                  OnRunnerRemoved: Recorder.Note(removed)
                  OnAllDead: Recorder.Note(dead)
            """.TrimEnd());
        // Replace hands back the same text when it finds nothing. This check tells a changed
        // template from a broken wire.
        Assert.NotEqual(template, wired);
        using var street = new TestStreet(runners: 2, files: [("templates/game/crowd", wired)]);
        var notes = TestStreet.Crowd.Entity.Require<Recorder>();
        Assert.Equal("added added", notes.Take());

        street.RunTo(20f);
        Keys.Press(Key.Space);
        // Three frames into a jump the runners are moving, so the zero velocities after Die mean
        // something.
        street.World.Run(3);
        // A copy, because dying takes a runner out of the crowd's list during the loop.
        foreach (var runner in TestStreet.Crowd.Runners.ToArray())
        {
            Assert.NotEqual(Vector3.Zero, runner.Rigidbody.Velocity);
            runner.Die();
            Assert.Equal((Vector3.Zero, Vector3.Zero), (runner.Rigidbody.Velocity, runner.Rigidbody.AngularVelocity));
        }

        // Take gave out the two earlier notes and cleared them, so this holds just the deaths. The
        // report that all are dead comes after the last removal.
        Assert.Equal("removed removed dead", notes.Take());
    }

    [WorldFact]
    public void AWallCostsTheEdgeOfTheCrowdAndTheFallenVanishOutOfView()
    {
        // The wall is 20 wide around 11.2, so it starts at X 1.2 and catches just the right part
        // of the crowd.
        using var street = new TestStreet(Block("Wall", "[11.2, 2, 60]", "[20, 4, 2]", "Default"), runners: 40);
        var gameOvers = Count("events/game/GameOver");
        street.RunTo(200f);

        int left = TestStreet.Crowd.Runners.Count;
        Assert.InRange(left, 22, 37);
        Assert.Equal((40 - left, 0), (Tally.LostRunnerCount, gameOvers()));
        // The dead must be gone from the scene altogether, not merely from the crowd.
        Assert.Equal(left, Scenes.FindAll<Runner>().Count);
    }

    [WorldFact]
    public void TheLargestGroupIsTheCrowdUnlessAnotherHoldsThePlatform()
    {
        using var street = new TestStreet(Block("Raft", "[40, 0, 0]", "[8, 1, 8]", "Ground"), runners: 7);
        var runners = TestStreet.Crowd.Runners.ToList();
        int Main(float epsilon, int least = 1, int ground = -1) =>
            CrowdCluster.UpdateClusters(runners, epsilon, least, ground, 4);

        // Kept out of the crowd's step, a pair on the raft and a chain of five with links of 2 units.
        TestStreet.Crowd.Enabled = false;
        foreach (var (i, runner) in runners.Index())
            runner.Target.Position = i < 2 ? new Vector3(40f + i, 1f, 0f) : new Vector3(2f * i, 1f, 0f);
        // Time for the runners to come to rest on the ground beneath them, whose id is asked for
        // below.
        street.World.RunSeconds(0.5f);
        runners.ForEach(runner => runner.RecordPosition());

        // The distance is compared squared: links of 2 units hold at 4.1 and break at 3.9. Once
        // the chain falls into single runners, the pair on the raft is the largest group.
        Assert.Equal(1, Main(4.1f));
        Assert.Equal([0, 0, 1, 1, 1, 1, 1], runners.Select(runner => runner.ClusterNumber));
        Assert.Equal(0, Main(3.9f));
        // The chain is larger, but a given ground makes the group standing on it the main one.
        Assert.Equal(0, Main(4.1f, ground: runners[0].GroundId));
        Main(4.1f, least: 3);
        // With at least three needed, the pair is noise. Both ends of the chain, 2 and 6, have one
        // neighbour each, yet just the one earlier in the list is marked, so the result depends on
        // the order.
        Assert.Equal([true, true, true, false, false, false, false], runners.Select(runner => runner.IsNoise));

        TestStreet.Crowd.Enabled = true;
        street.World.Run();
        // Switched on again, the crowd keeps the chain and gives up the smaller group, whose
        // runners die.
        Assert.Equal(runners[2..], TestStreet.Crowd.Runners);
        Assert.Equal(RunnerState.Dead, runners[0].State);
    }

    [WorldFact]
    public void ACrowdThatFallsOutOfTheWorldIsLostOnceAndStopsFalling()
    {
        // The street ends at z 50, and the next ground lies 28 units down.
        using var street = new TestStreet($"""
            {Block("Ground", "[0, -1, 0]", "[40, 2, 100]", "Ground")}
            {Block("Below", "[0, -29, 50]", "[40, 2, 34]", "Ground")}
            """);
        var gameOvers = Count("events/game/GameOver");
        street.World.RunUntil(() => TestStreet.Crowd.StartFallingTime > 0f);
        street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 0, 1f);
        // Runs on after the loss, to catch a second game over or a fall that does not stop.
        street.World.RunSeconds(0.5f);
        Assert.Equal((1, 5), (gameOvers(), Tally.LostRunnerCount));
        Assert.Equal((0f, 0f), (TestStreet.Crowd.StartFallingTime, TestStreet.Crowd.RealSpeed));
    }

    [WorldFact]
    public void AStuckRunnerDiesAndAStickyOneHangsWhereItWasCaught()
    {
        using var street = new TestStreet($"""
            {Block("Glue", "[3, 3, 30]", "[1, 1, 1]", "Prop")}
            {Block("Cliff", "[0, 10, 70]", "[100, 20, 2]", "Ground")}
            """);
        street.RunTo(30f);
        var caught = TestStreet.Crowd.Runners[0];
        var glue = street.World.Find<Collider>("Glue");
        caught.Stick(glue);
        street.World.RunSeconds(1f);
        var limb = caught.Entity.GetInChildren<FixedJoint>()!.Transform;
        // The lookup must lead from the jointed limb back to the runner it belongs to.
        Assert.True(RunnerExt.TryFindRunnerFromLimb(limb, out var owner) && owner == caught);
        // A second later the crowd is well ahead, while the limb still hangs at the block.
        Assert.InRange(Vector3.Distance(limb.Position, glue.Transform.Position), 0.3f, 1.3f);

        street.RunTo(67f);
        Assert.Equal(4, TestStreet.Crowd.Runners.Count);
        // The cliff's face is at 69, just ahead. Unable to get on, the four that are left must die
        // within 1.2 s.
        street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 0, 1.2f);
    }
}
