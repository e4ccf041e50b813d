/*
 * Plays the level flow from launch to map, level, win, abandonment and relaunch, mostly with the
 * empty levels of Launched.Shell, whose goals are 10 coins, 1 secret and 30 runners. Scene changes
 * requested through Levels need a few frames, so a test calls world.Run before it looks at the
 * loaded scenes. Relaunch tests wrap each launch in FreshWorld.Run and share only the data folder
 * between launches, so whatever the second one sees came from disk.
 */
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Shell;

public sealed class LevelFlowTests
{
    [Fact]
    public void AWinIsSavedAsItsRecordAndSurvivesARelaunch()
    {
        using var data = new TemporaryFolder();
        FreshWorld.Run(data.Path, static folder =>
        {
            using var world = Launched.Shell(folder);
            // A new game launches straight into level 0, so a Score exists without a call to Play.
            var score = Scenes.Find<Score>()!;
            Array.ForEach([0, 4, 9], coin => score.NotifyCollectableCollected(coin, isBig: false, collected: true));
            score.NotifyRunnersFinished(20);
            world.RunSeconds(2f);
            return Levels.LevelPassed();
        });

        // Coins 0, 4 and 9 set bits 1 + 16 + 512 = 529 in the collectable array, and the two
        // seconds run give the Playtime. A raw string cannot start with a quote right after its
        // delimiter, so a space stands there and Trim removes it.
        Assert.Equal(
            """{"LevelStatus":2,"CutScenePlayed":false,"Saved":{"_collectableCount":3,"_bigCollectableCount":0,"""
            + """ "_collectedRunnerCount":20,"LostRunnerCount":0,"Playtime":2,"IsHardcoreCompleted":false,""".Trim()
            + """ "_collectableBitCount":10,"_collectableArray":[529],"_bigCollectableBitCount":1,""".Trim()
            + """ "_bigCollectableArray":[0]}}""".Trim(),
            SavedGame.Read(data.Path)["LevelSettings.000"]);
        // After the relaunch the progress is 1 and no level is being played (-1). Coin 9 is still
        // marked as collected and its neighbour 8 is not, which shows that the bits kept their
        // places.
        Assert.Equal((1, -1, true, false), FreshWorld.Run(data.Path, static folder =>
        {
            using var world = Launched.Shell(folder);
            var saved = Levels.GetLevelSettings(0).Persistent.Saved;
            return (Levels.Progress, Levels.PlayingLevel, saved.GetCollectableStatus(9), saved.GetCollectableStatus(8));
        }));
    }

    /// <summary>The map shows a level's losses and time; kept in memory only, they read 0 after a relaunch.</summary>
    [Fact]
    public void TheLossesAndTimeOfAQuitRunSurviveARelaunch()
    {
        using var data = new TemporaryFolder();
        var shown = FreshWorld.Run(data.Path, static folder =>
        {
            using var world = Launched.Shell(folder);
            // The loss is put on the current run. Leaving for the menu without a win must still
            // carry it, and the three seconds played, into Saved.
            Levels.PlayingLevelSettings!.Persistent.Current.LostRunnerCount = 7;
            world.RunSeconds(3f);
            Levels.GoToMenu();
            world.Run(2);
            var saved = Levels.GetLevelSettings(0).Persistent.Saved;
            return (saved.LostRunnerCount, saved.Playtime);
        });

        Assert.Equal((7, 3), shown);
        Assert.Equal(shown, FreshWorld.Run(data.Path, static folder =>
        {
            using var world = Launched.Shell(folder);
            var saved = Levels.GetLevelSettings(0).Persistent.Saved;
            return (saved.LostRunnerCount, saved.Playtime);
        }));
    }

    [WorldFact]
    public void ALevelRisesThroughFinishedAndHardcoreToCompleted()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 1);
        using var world = Launched.Shell(data.Path);
        // Plays level 1 once with the given score, returns to the map and gives the level's
        // status, so successive calls build on the same save.
        LevelStatus Win(int coins, bool secret, int runners)
        {
            Play(world, 1, coins, secret, runners);
            Levels.LevelPassed();
            Levels.GoToMenuLevelCompleted();
            world.Run(2);
            return Levels.GetLevelState(1)!.Status;
        }

        // The best results add up over the wins. The first has 6 coins, the secret and 20 runners,
        // short of 10 coins and 30 runners. The second brings 10 coins and 15 runners, so with the
        // earlier secret and 20 + 15 = 35 runners every goal is met and Hardcore opens. A further
        // win, even with no coins, then completes the level.
        Assert.Equal(LevelStatus.Finished, Win(6, true, 20));
        Assert.Equal(LevelStatus.Hardcore, Win(10, false, 15));
        Assert.True(Levels.RecentPlayedLevelState is
        {
            Collectables: { ValueBefore: 6, ValueNow: 10, StatusUpdatedRecently: true },
            BigCollectables.StatusUpdatedRecently: false,
            FinalRunners.ValueNow: 35,
            Hardcore.Status: MissionStatus.Opened,
        });
        Assert.Equal(LevelStatus.Completed, Win(0, false, 1));
        // Three wins of level 1 raise the progress only once, from 1 to 2.
        Assert.Equal((2, LevelStatus.Opened), (Levels.Progress, Levels.GetLevelState(2)!.Status));
    }

    /// <summary>Once the player was left on an empty street, with the reason only in the log.</summary>
    [WorldFact]
    public void ALevelThatCannotBeLoadedSendsThePlayerBackToTheMapAndSaysSo()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 5);
        // Empty text for levels/03 makes that level fail to load, while the map and menus are the
        // real ones.
        using var world = Launched.Game(data.Path, "", ("levels/03", ""));
        world.RunSeconds(1f);

        Levels.PlayingLevel = 3;
        world.RunSeconds(2f);

        Assert.Equal(LevelController.OnMap, Levels.PlayingLevel);
        Assert.Equal(["scenes/main", "scenes/map", "scenes/map-level"], LoadedScenes);
        Assert.True(world.Find("Menus/LevelNotLoaded").ActiveInHierarchy);
        Assert.Equal(
            "THIS LEVEL COULD NOT BE LOADED, SO YOU ARE BACK ON THE MAP.",
            world.Find<Label>("Menus/LevelNotLoaded/Card/Message").Text.ToUpperInvariant());
        // The same error may be logged more than once, so repeats are dropped before comparing.
        Assert.Equal(
            ["levels/03.yaml:1: this file is empty, but the game loads it as a scene"], world.TakeErrors().Distinct());
    }

    [WorldFact]
    public void AnAbandonedRunRaisesNoStatus()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 2);
        using var world = Launched.Shell(data.Path);
        // The score meets every goal, but LevelPassed is never called, so level 1 must keep the
        // Finished status it has at progress 2.
        Play(world, 1, 10, true, 30);

        Levels.GoToMenu();
        world.Run(2);

        Assert.Equal(LevelStatus.Finished, Levels.GetLevelState(1)!.Status);
    }

    [WorldFact]
    public void ALevelLeftBehindIsNotKeptAliveByTheLastQueriesResults()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 2);
        using var world = Launched.Shell(data.Path);
        Play(world, 1);
        var box = new Entity("Box").Add<BoxCollider>();
        // The box has to belong to the level's scene to be destroyed with it.
        Scenes.Move(box.Entity, Scenes.Loaded.Single(scene => scene.Path == "levels/01"));
        // These shared buffers outlive a level. A reference left in them would keep the destroyed
        // box, and whatever it refers to, in memory.
        Globals.RaycastHitArray[0] = new RayHit(box, Vector3.Zero, Vector3.UnitY, 1f);
        Globals.ColliderArray[0] = box;
        Globals.ComponentList.Add(box);

        Levels.GoToMenu();
        world.Run(2);

        Assert.True(box.Entity.IsDestroyed);
        Assert.Equal(
            (null, null, 0), (Globals.RaycastHitArray[0].Collider, Globals.ColliderArray[0], Globals.ComponentList.Count));
    }

    [WorldFact]
    public void AGameSceneWithoutASceneObjectManagerStillPlaysItsLevel()
    {
        using var data = new TemporaryFolder();
        // Both the component and the reference to it are removed. Replace changes nothing when a
        // text is not found, and the null check further down would then fail.
        string game = File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "scenes/game.yaml"))
            .Replace("          SceneObjectManager: .\n", "").Replace("      - SceneObjectManager\n", "");
        using var world = Launched.Shell(data.Path, "", ("scenes/game", game));
        Play(world, 1, coins: 2);
        world.RunSeconds(1f);

        Assert.Contains("levels/01", LoadedScenes);
        Assert.True(Game.Instance.Exists() && Game.Instance.SceneObjectManager is null);
        Assert.Equal("2/10", AppSettings.Instance.Score.CoinsChanged.Value);
    }

    [WorldFact]
    public void TheCountersFollowCheckpointsAndRestarts()
    {
        using var data = new TemporaryFolder();
        using var world = Launched.Shell(data.Path);
        var text = AppSettings.Instance.Score.CoinsChanged;
        var score = Play(world, 0, coins: 4);
        // The snapshot holds 4 coins, so loading it drops the fifth, while Restart goes back to 0
        // rather than to the snapshot. Collecting is given half a second to reach the text;
        // loading and restarting must show at once.
        score.SaveSnapshot();
        score.NotifyCollectableCollected(7, isBig: false, collected: true);
        world.RunSeconds(0.5f);
        Assert.Equal("5/10", text.Value);

        score.LoadSnapshot();
        Assert.Equal("4/10", text.Value);

        score.NotifyCollectableCollected(8, isBig: false, collected: true);
        score.Restart();
        world.RunSeconds(0.5f);
        Assert.Equal("0/10", text.Value);

        var secrets = AppSettings.Instance.Score.SecretsChanged;
        // Secret 0 is counted apart from coin 0, so the coin text stays at 0/10.
        score.NotifyCollectableCollected(0, isBig: true, collected: true);
        world.RunSeconds(0.5f);
        Assert.Equal(("1/1", "0/10"), (secrets.Value, text.Value));
        score.Restart();
        Assert.Equal("0/1", secrets.Value);
    }

    [WorldFact]
    public void ABossCutScenePlaysOnceAndItsDefeatIsReported()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 5);
        using var world = Launched.Shell(data.Path);
        var achievements = new Achievements();
        App.Instance.AchievementManager.Provider = achievements;

        // Level 5 is the one with a cut scene. Asking for it twice before a frame has run must
        // neither skip the cut scene nor load it twice.
        Levels.PlayingLevel = 5;
        Levels.PlayingLevel = 5;
        world.Run(2);
        Assert.Equal(["scenes/main", "test/cut"], LoadedScenes);

        // A second call in the same frame must not load the level again.
        Levels.ContinueAfterCutScene();
        Levels.ContinueAfterCutScene();
        world.Run(2);
        Levels.LevelPassed();
        Assert.Equal(["chapter 1: 1", "boss 1"], achievements.Reports);

        Levels.GoToMenuLevelCompleted();
        // The cut scene has been played, so this time the level starts directly, without test/cut.
        Play(world, 5);
        Assert.Equal(["scenes/main", "scenes/game", "levels/05"], LoadedScenes);
    }

    [WorldTheory]
    [InlineData("play twice", "scenes/game", "levels/01")]
    [InlineData("change of mind", "scenes/map", "scenes/map-level")]
    [InlineData("reset", "scenes/game", "levels/00")]
    [InlineData("set progress", "scenes/map", "scenes/map-level")]
    [InlineData("same slot", "scenes/map", "scenes/map-level")]
    public void HastyChangesEndWithEachSceneLoadedOnce(string change, string first, string second)
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 2);
        using var world = Launched.Shell(data.Path);
        var arrived = new List<string>();
        // Subscribed after the launch, so the list holds only the scenes that the change itself
        // loads.
        Scenes.SceneLoaded += scene => arrived.Add(scene.Path);
        // Scenes given up halfway must release their handles, so the count afterwards may not
        // exceed this one.
        int handles = Catalog.OpenHandles;

        // Each action makes its requests before any frame runs. The last case, "same slot", loads
        // slot 0, which is already in play, and must still bring the map back.
        Action act = change switch
        {
            "play twice" => () => Array.ForEach([1, 1], level => Levels.PlayingLevel = level),
            "change of mind" => () => Array.ForEach([1, LevelController.OnMap], level => Levels.PlayingLevel = level),
            "reset" => Levels.ResetGame,
            "set progress" => () => Levels.SetProgress(9),
            _ => () => AppSettings.Instance.SlotLoad!.Raise(0f),
        };
        act();
        world.Run(5);

        // An exact list catches both a scene loaded twice and one loaded for a request that was
        // overtaken.
        Assert.Equal([first, second], arrived);
        Assert.Equal(["scenes/main", first, second], LoadedScenes);
        Assert.InRange(Catalog.OpenHandles, 0, handles);
    }

    [WorldFact]
    public void SlotsKeepTheirOwnRecordsThroughTheStartChoiceSwitchingAndEmptying()
    {
        using var data = new TemporaryFolder();
        // Slot 2 holds the only game, so the start picks it without asking. The Playtime of 77
        // marks its records apart from those of other slots.
        SavedGame.Write(data.Path, 4, slot: 2, ("LevelSettings.001", """{"LevelStatus":2,"Saved":{"Playtime":77}}"""));
        using var world = Launched.Shell(data.Path);
        var refreshed = new List<int>();
        AppSettings.Cloud.UpdateSaveSlotWindow += refreshed.Add;
        (int, int, int) State() =>
            (AppSettings.Cloud.SlotIndex, Levels.Progress, Levels.GetLevelSettings(1).Persistent.Saved.Playtime);
        Assert.Equal((2, 4, 77), State());

        AppSettings.Instance.SlotNew!.Raise(1f);
        world.Run(2);
        Assert.Equal((1, 0, 0), State());
        // This win writes LevelSettings.000 in slot 1. Finding that key in slot 2 later would mean
        // that records leaked across the switch.
        Levels.LevelPassed();

        AppSettings.Instance.SlotLoad!.Raise(2f);
        Assert.Equal((2, 4, 77), State());
        Assert.False(SavedGame.Read(data.Path, 2).ContainsKey("LevelSettings.000"));

        refreshed.Clear();
        AppSettings.Instance.SlotRemove!.Raise(1f);
        Assert.Equal([1], refreshed);
        // Emptying keeps the slot's file with only its generation and time, so no progress or
        // level record remains.
        Assert.Equal([CloudSlot.GenerationKey, CloudSlot.TimeKey], SavedGame.Read(data.Path, 1).Keys);
    }

    [WorldFact]
    public void WithTwoGamesAndNoneRememberedThePlayerIsAsked()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 1, slot: 0);
        SavedGame.Write(data.Path, 2, slot: 2);
        // The world is built directly because Launched.Game waits for the intro to end, and here
        // the start stops to ask for a slot.
        using var world = new TestWorld(Boot.Game, new HeadlessHost { DataFolder = data.Path });
        world.RunUntil(() => App.IsInstanceReady);
        bool isAsked = false;
        // Subscribed as soon as the App is ready, before the question is raised; a later
        // subscriber could miss it.
        AppSettings.Instance.SlotShow.Event += _ => isAsked = true;

        world.RunUntil(() => isAsked);

        Assert.Equal(["scenes/main"], LoadedScenes);
    }

    private sealed class Achievements : DummyAchievementProvider
    {
        public List<string> Reports { get; } = [];

        public override void ChapterCompleted(int chapter, double progress) =>
            Reports.Add($"chapter {chapter}: {progress}");

        public override void BossCompleted(int bossNumber) => Reports.Add($"boss {bossNumber}");
    }
}
