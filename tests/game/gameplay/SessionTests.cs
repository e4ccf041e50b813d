/*
 * Plays whole attempts at a level and checks what survives a lost crowd, a restart from pause or a
 * finish: runners, coins, track, speed and scene objects. The usual path is to run to a distance,
 * kill everyone with LoseEveryone, call a restart from Levels and let some time pass before
 * comparing. A restart after a game over returns to the last checkpoint reached, while one from
 * pause goes back to the start.
 */
using static Ostrevan.Tests.Gameplay.TestStreet;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Gameplay;

public sealed class SessionTests
{
    /// <summary>
    /// A crowd of 5 grows to 9 with one coin before the checkpoint, and to 12 with two coins after
    /// it. The counts expected below rest on this order.
    /// </summary>
    private const string Course = """
        Early: { template: play/bystanders, count: 4, position: [2, 0, 40] }
        First: { template: play/coin, index: 0, position: [0, 0, 60] }
        Checkpoint: { template: play/checkpoint, position: [0, 0, 100] }
        Late: { template: play/bystanders, count: 3, position: [-2, 0, 130] }
        Second: { template: play/coin, index: 1, position: [0, 0, 150] }
        Finish: { template: play/finish, position: [0, 0, 220] }
        """;

    private static void LoseEveryone(TestStreet street)
    {
        // The runners are copied first, because each death takes one out of the list being walked.
        Array.ForEach([.. TestStreet.Crowd.Runners], runner => runner.Die());
        street.World.RunSeconds(0.5f);
    }

    [WorldFact]
    public void AGameOverGoesBackToTheCheckpointAndTheFinishIsCountedOnce()
    {
        using var street = new TestStreet(Course);
        // Count returns a function that is called later for the number so far, so it has to be set
        // up before the event can occur.
        var (crowd, wins) = (TestStreet.Crowd, Count("events/game/LevelCompleted"));
        street.RunTo(105f);
        // The keys are taken just past the checkpoint, to show later that the same nine runners
        // return in the same order.
        string[] saved = [.. crowd.Runners.Select(runner => runner.Address!.Key)];
        street.RunTo(160f);
        Assert.Equal((12, 2), (crowd.Runners.Count, Tally.CollectableCount));

        // A boost and a sideways push shortly before the loss give the restart something to undo:
        // the crowd must come back in the middle and run at its normal speed of 20.
        crowd.SpeedUp(60f, 10f);
        Keys.Press(Key.D);
        street.World.RunSeconds(0.3f);
        Keys.Release(Key.D);
        LoseEveryone(street);
        Levels.RestartLevelAfterGameOver();
        street.World.RunSeconds(0.8f);
        Assert.Equal(saved, crowd.Runners.Select(runner => runner.Address!.Key));
        Assert.True(Vector3.Distance(Centre, new Vector3(0f, 0f, 100f)) < 1f, $"Back at {Centre}");
        // The second coin was taken after the checkpoint and is forfeited, while all 12 deaths
        // stay on the tally.
        Assert.Equal((1, 12), (Tally.CollectableCount, Tally.LostRunnerCount));
        Assert.Equal((false, true), (street.World.Find("First/Look").Active, street.World.Find("Second/Look").Active));

        street.RunTo(200f);
        Assert.Equal(20f, crowd.RealSpeed, 1f);
        var halts = Count("events/crowd/Halted");
        street.World.RunUntil(() => halts() > 0);
        street.World.RunSeconds(1.5f);
        var record = Levels.GetLevelSettings(0).Persistent.Saved;
        // The finish counts as one win although the level took two attempts, and the record
        // includes the second coin, picked up again on the way.
        Assert.Equal((1, 1, 12, 2), (wins(), Levels.Progress, record.CollectedRunnerCount, record.CollectableCount));
        Assert.Equal(12, crowd.Runners.Count(runner => runner.State == RunnerState.Finished));
        Assert.InRange(crowd.Runners.Max(runner => runner.Position.Z), 240f, 265f);
    }

    [WorldFact]
    public void EnterOnTheGameOverPanelTriesAgainAtTheCheckpoint()
    {
        using var street = new TestStreet($$"""
            Checkpoint: { template: play/checkpoint, position: [0, 0, 40] }
            {{Block("Wall", "[0, 4, 80]", "[60, 8, 2]", "Obstacle")}}
            """);
        street.World.RunUntil(() => TestStreet.Crowd.Runners.Count == 0);
        street.World.RunSeconds(3f);
        Keys.Tap(Key.Enter);
        // The pattern also fails on a null crowd, so the wait lasts until a new crowd exists, has
        // its five runners and is placed.
        street.World.RunUntil(() => TestStreet.Crowd is { Runners.Count: 5, IsPlaced: true }, 3f);
        Assert.Equal(40f, Centre.Z, 1f);
        street.RunTo(60f);
    }

    [WorldFact]
    public void ARestartFromPauseForgetsTheCheckpointAndTheCoins()
    {
        using var street = new TestStreet(Course);
        street.RunTo(160f);
        // The handles are counted before the restart, so an asset loaded for the new attempt
        // without the old one being released would show up as a difference.
        int handles = Catalog.OpenHandles;
        Levels.RestartLevelFromPause();
        street.World.RunSeconds(0.5f);
        Assert.Equal((5, 0, 0), (TestStreet.Crowd.Runners.Count, Tally.CollectableCount, Tally.LostRunnerCount));
        // The scene has to hold exactly 12 runners again: 5 in the crowd and 7 waiting as
        // bystanders.
        Assert.Equal((12, handles), (Scenes.FindAll<Runner>().Count, Catalog.OpenHandles));

        street.RunTo(70f);
        Assert.Equal((9, 1), (TestStreet.Crowd.Runners.Count, Tally.CollectableCount));
        // This loss comes before the checkpoint at Z 100, so a restart after game over also begins
        // at the start. The checkpoint passed before the pause must not count.
        LoseEveryone(street);
        Levels.RestartLevelAfterGameOver();
        street.World.RunSeconds(0.5f);
        Assert.Equal((5, 0), (TestStreet.Crowd.Runners.Count, Tally.CollectableCount));
        Assert.InRange(Centre.Z, -1f, 1f);
    }

    [WorldFact]
    public void ACheckpointBringsBackItsTrackAndAtLeastAHandfulOfRunners()
    {
        using var street = new TestStreet("""
            Held: { template: play/move-mode, mode: PathHard, track: Path, position: [0, 0, 20] }
            Checkpoint: { template: play/checkpoint, position: [0, 0, 60] }
            Free: { template: play/move-mode, position: [0, 0, 140] }
            """, runners: 2);
        // At Z 150 the crowd has already left its track, so finding the track again after the
        // restart shows that it came from the checkpoint. Two runners reached that point, yet five
        // return.
        street.RunTo(150f);
        Assert.Null(TestStreet.Crowd.Track);
        LoseEveryone(street);
        Levels.RestartLevelAfterGameOver();
        street.RunTo(0f);
        street.World.RunSeconds(2f);
        Assert.Equal((RunnerMoveMode.PathHard, 5), (TestStreet.Crowd.MoveMode, TestStreet.Crowd.Runners.Count));
        Assert.Same(TestStreet.Crowd.MainPath, TestStreet.Crowd.Track);
    }

    [WorldFact]
    public void ASceneObjectLivesThroughItsStagesOnceInEveryAttempt()
    {
        // The first stops only after it has been deactivated; the second lies where the crowd is lost.
        using var street = new TestStreet("""
            Lasting: { position: [0, 0, 60], components: [SceneObject: { _type: Lasting, _startDistance: 30 }] }
            Ahead: { position: [0, 0, 140], components: [SceneObject: { _startDistance: 30 }] }
            Beyond: { position: [0, 0, 900], components: [SceneObject] }
            """, files: ("settings/scene-objects", """
            asset: SceneObjectSettings
            Types: { Id: Lasting, StopObjectDistance: 50 }
            """));
        var log = new List<string>();
        // Listeners are added once, so the second attempt can only fill the log if the restart
        // keeps these same objects and lets them start again.
        foreach (var obj in Scenes.FindAll<SceneObject>())
        {
            // Rounding to tens absorbs the small overshoot of a step, so a start just past Z 30 is
            // still logged as 30.
            obj.OnStart.AddListener(() => log.Add($"{obj.Name} starts at {MathF.Round(Centre.Z / 10f) * 10f}"));
            obj.OnStop.AddListener(() => log.Add($"{obj.Name} stops"));
        }

        for (int attempt = 0; attempt < 2; attempt++)
        {
            // Clearing here drops whatever the loss and the restart logged, and each attempt is
            // judged by its own run alone.
            log.Clear();
            street.RunTo(145f);
            Assert.Equal(["Lasting starts at 30", "Ahead starts at 110", "Ahead stops"], log);
            LoseEveryone(street);

            // Time passes before the new runners arrive, as it may when a check falls between the two.
            TestStreet.Crowd.Enabled = false;
            Levels.RestartLevelAfterGameOver();
            street.World.RunSeconds(0.3f);
            TestStreet.Crowd.Enabled = true;
            street.World.Run(2);
        }
    }

    [WorldFact]
    public void TheResultsCountUpInTurnAndSkipWhatTheLevelLacks()
    {
        using var street = new TestStreet("""
            Panel:
              active: false
              components:
                - UIViewFinish:
                    _finalRunnersAnimation: { Text: Runners/Count, Speed: 10 }
                    _collectablesAnimation: { Text: Coins/Count }
                    _bigCollectablesAnimation: { Text: Secrets/Count }
                    _wantShowFinalRunners: .ShowFinalRunners()
                    _wantShowCollectables: .ShowCollectables()
                    _wantShowBigCollectables: .ShowBigCollectables()
                    _wantHide: Panel.Active = false
              children:
                $(row): { repeat: { row: [Runners, Coins, Secrets] }, children: { Count: { components: [Label] } } }
            """);
        // The score is reported while the panel is still inactive, so the total is known before
        // the count begins.
        Game.Instance!.Score.NotifyRunnersFinished(20);
        var panel = street.World.Find("Panel");
        string Text(string row) => street.World.Find<Label>($"Panel/{row}/Count").Text;

        panel.Active = true;
        street.World.RunSeconds(1.5f);
        // At 10 per second the 20 runners are half counted while the coins still stand at 0, which
        // shows that the rows take turns.
        Assert.Equal(("10/30", "0/3"), (Text("Runners"), Text("Coins")));
        Assert.False(street.World.Find("Panel/Secrets").Active);
        // The panel hides itself after its last row, and the runners' label must by then have
        // reached the full 20.
        street.World.RunUntil(() => !panel.Active, 3f);
        Assert.Equal("20/30", Text("Runners"));
    }
}
