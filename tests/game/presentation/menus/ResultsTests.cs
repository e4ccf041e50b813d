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
        Assert.Equal([false, true, false], Marks(world));

        Levels.GoToMenuLevelCompleted();
        world.Run(2);
        Levels.PlayingLevel = 0;
        world.Run(2);
        Scenes.Find<Score>()!.NotifyRunnersFinished(20);
        Levels.LevelPassed();
        Assert.Equal([true, true, false], Marks(world));
    }

    /// <summary>What the results screen does when it opens.</summary>
    private static bool[] Marks(TestWorld world)
    {
        var scene = world.Load("test/results");
        world.Run();
        string[] rows = ["Runners", "Coins", "Secrets"];
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").InitPlayingLevel();
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").Bang();
        foreach (string row in rows)
            world.Find<MissionStateFilter>($"Screen/{row}/Goal").BangWithRecently();
        bool[] marks = [.. rows.Select(row => world.Find($"Screen/{row}/Goal/Mark").Active)];
        Scenes.UnloadAsync(scene);
        world.Run();
        return marks;
    }
}
