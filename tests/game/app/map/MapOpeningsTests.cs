/*
 * Follows what the map shows after a level ends: counts rising on the card, signs changing and the
 * selection moving on. Win plays a level to its end and returns once the map has begun to show the
 * result, so a test then waits for IsWatching to turn false before it reads the final state. A
 * level that is left rather than won must start no such sequence.
 */
using Ostrevan.Tests.Ui;
using static Ostrevan.Tests.Shell.Launched;
using static Ostrevan.Tests.Shell.MapDriver;

namespace Ostrevan.Tests.Shell;

public sealed class MapOpeningsTests
{
    [WorldFact]
    public void AFirstWinCountsUpAndThenOpensTheNextLevel()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 3);
        Win(world, 3, coins: 4, secret: true, runners: 12);

        // Keys do nothing meanwhile.
        world.Tap(Key.Left, Key.Enter);
        List<string> seen = [];
        world.RunUntil(() =>
        {
            string counts = $"{Count(world, 3, "Coins")} {Count(world, 3, "Secret")}";
            // Notes the selection, the coins, the secret and the signs of levels 3 and 4. Distinct
            // drops the repeats below, which leaves the order of the steps, however many frames
            // each one takes.
            seen.Add($"{Selected} {counts} {world.SignOf(3)} {world.SignOf(4)}");
            return !world.IsWatching;
        });

        Assert.Equal(
            [
                .. Enumerable.Range(0, 5).Select(coins => $"3 {coins} 0 Opened Locked"),
                "3 4 1 Opened Locked", "3 4 1 Finished Locked", "4 4 1 Finished Locked", "4 4 1 Finished Opened",
            ],
            seen.Distinct());
        Assert.Equal("12", Count(world, 3, "Runners"));
        // The secret is found, but 4 coins are too few for a tick.
        Assert.True(IsTicked(world, 3, "Secret") && !IsTicked(world, 3, "Coins"));
        Assert.True(Color.TryParseHex("#d3f5df", out var completed));
        Assert.Equal(completed, world.Find<Image>("Levels/Level3/Card/Face/Missions/Secret").Color);
        Assert.False(Levels.GetLevelState(4)!.StatusUpdatedRecently);

        // Asked again, the played level's sign stays where the chain left it.
        world.Find<Ostrevan.Wiring.LevelStateFilter>("Levels/Level3/Sign/Lift/Medal").Bang();
        Assert.Equal("Finished", world.SignOf(3));
        world.Tap(Key.Enter);
        Assert.Equal(4, Levels.PlayingLevel);
    }

    [WorldTheory]
    [InlineData(0, "Runners", "30")]
    [InlineData(7, "Runners", "30")]
    [InlineData(20, "Boss", "1")]
    public void EveryKindOfNodePlaysThroughToCompleted(int level, string firstMission, string count)
    {
        using var data = new TemporaryFolder();
        // Progress 0 would lead the launch into the tutorial instead of the map.
        using var world = OnMap(data.Path, Math.Max(level, 1));
        foreach (string status in new[] { "Hardcore", "Completed" })
        {
            // The second win brings no runners, yet the card must still say 30: a poorer result
            // does not replace a better one.
            Win(world, level, coins: 10, secret: level > 0, runners: status == "Hardcore" ? 30 : 0);
            world.RunUntil(() => !world.IsWatching);
            Assert.Equal(level > 0 ? status : "Finished", world.SignOf(level));
            Assert.Equal(count, Count(world, level, firstMission));
        }

        Assert.Equal(level, Selected);
    }

    [WorldFact]
    public void QuittingALevelComesBackToItsNodeWithNothingCounted()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 4);
        Play(world, 2, coins: 10);
        Levels.GoToMenu();
        world.Run(10);

        Assert.Equal((2, false, "0"), (Selected, world.IsWatching, Count(world, 2, "Coins")));
        Assert.False(IsTicked(world, 2, "Coins"));
    }

    private static void Win(TestWorld world, int level, int coins, bool secret, int runners)
    {
        Play(world, level, coins, secret, runners);
        Levels.LevelPassed();
        Levels.GoToMenuLevelCompleted();
        // Map.Instance is tested first, as there may be no map to look into until the level has
        // been left.
        world.RunUntil(() => Map.Instance is not null && world.IsWatching);
    }

    private static string Count(TestWorld world, int level, string mission) =>
        world.CardText(level, $"Missions/{mission}/Numbers/Count");

    private static bool IsTicked(TestWorld world, int level, string mission) =>
        world.Find($"Levels/Level{level}/Card/Face/Missions/{mission}/Done").Active;
}
