/*
 * Plays level 0 several times in one world and checks what the results show of its three goals.
 * One test reads the mark in each goal's row through Marks, the other reads the headline through
 * its local Win. Both load their small results scene only after LevelPassed and unload it once it
 * is read, so that each result is looked up in a fresh scene. What earlier wins reached carries
 * over within a test, so the order of the wins is part of the expectation.
 */
using Ostrevan.Tests.Shell;
using Ostrevan.Wiring;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Presentation;

public sealed class ResultsTests
{
    private const string Rows = """
        scene:
          Screen:
            template: ui/canvas
            children:
              Runners: { template: menus/result, mission: 0 }
              Coins: { template: menus/result, mission: 1 }
              Secrets: { template: menus/result, mission: 2 }
        """;

    private const string Headline = """
        scene:
          Results:
            template: ui/canvas
            components:
              - ResultsHeadline:
                  _headline: Title
                  _everyGoal: Menus/EveryGoal
                  _newRecord: Menus/NewRecord
                  _finished: Menus/Finished
            children:
              Title: { components: [UiRect, Label, LocalizedText: { Term: Menus/Finished }] }
        """;

    /// <summary>The goals are 30 runners, 10 coins and the secret; coins taken once stay taken.</summary>
    [WorldFact]
    public void EachRowMarksTheGoalThatIsReachedNowOrWasBefore()
    {
        using var data = new TemporaryFolder();
        using var world = Launched.Shell(data.Path, "", ("test/results", Rows));
        var score = Scenes.Find<Score>()!;
        for (int coin = 0; coin < 10; coin++)
            score.NotifyCollectableCollected(coin, isBig: false, collected: true);
        score.NotifyRunnersFinished(12);
        world.Run(2);
        Levels.LevelPassed();
        // The order is that of missions 0, 1 and 2: 12 runners are short of 30, the ten coins are
        // complete and the secret is missing.
        Assert.Equal([false, true, false], Marks(world));

        Levels.GoToMenuLevelCompleted();
        world.Run(2);
        Levels.PlayingLevel = 0;
        world.Run(2);
        // 12 and 20 runners make 32, past the goal of 30 that neither run reaches alone. No coin
        // is collected this time, yet the coin mark stays.
        Scenes.Find<Score>()!.NotifyRunnersFinished(20);
        Levels.LevelPassed();
        Assert.Equal([true, true, false], Marks(world));
    }

    /// <summary>Once every win was headed "You made it!", also one that reached no goal.</summary>
    [WorldFact]
    public void TheHeadlineSaysWhetherEveryGoalIsReachedOrARecordBeaten()
    {
        using var data = new TemporaryFolder();
        using var world = Launched.Shell(data.Path, "", ("test/headline", Headline));
        string Win(int coins, bool secret, int runners)
        {
            // Each win starts from the menu, so that Play enters the level anew.
            Levels.GoToMenuLevelCompleted();
            world.Run(2);
            Play(world, 0, coins, secret, runners);
            Levels.LevelPassed();
            var scene = world.Load("test/headline");
            world.Run();
            world.Find<ResultsHeadline>("Results").Show();
            string text = world.Find<Label>("Results/Title").Text;
            Scenes.UnloadAsync(scene);
            world.Run();
            return text;
        }

        // The second win repeats the coins and brings 1 runner against 12, so it beats nothing;
        // the third beats 12 with 20. The fourth completes coins and secret while the runners add
        // up to 12 + 1 + 20 + 1 = 34. The fifth adds little, but goals once reached still count.
        Assert.Equal(
            ["New record!", "Level finished", "New record!", "Every goal reached!", "Every goal reached!"],
            [Win(6, false, 12), Win(6, false, 1), Win(0, false, 20), Win(10, true, 1), Win(0, false, 1)]);
    }

    /// <summary>What the results screen does when it opens.</summary>
    private static bool[] Marks(TestWorld world)
    {
        var scene = world.Load("test/results");
        world.Run();
        string[] rows = ["Runners", "Coins", "Secrets"];
        // Each step is finished for all rows before the next begins: first the level is set, then
        // the filters are triggered, then they are triggered again for what was reached recently.
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").InitPlayingLevel();
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").Bang();
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").BangWithRecently();
        // The marks are copied into an array before the scene that holds them is unloaded.
        bool[] marks = [.. rows.Select(row => world.Find($"Screen/{row}/Goal/Mark").Active)];
        Scenes.UnloadAsync(scene);
        world.Run();
        return marks;
    }
}
