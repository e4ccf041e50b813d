namespace Ostrevan.Tests.Playtest;

public sealed class LevelCommandTests
{
    [Fact]
    public void OneSeedPlaysTheTutorialAlikeInEveryProcessAndTheWinIsSaved()
    {
        using var data = new TemporaryFolder();
        var first = PlaytestTool.Run("level", "0", "--pilot", "sloppy", "--data", data.Path);
        var second = PlaytestTool.Run("level", "0", "--pilot", "sloppy");

        Assert.Equal("finished", (string?)first["outcome"]);
        Assert.Equal((string?)first["stateHash"], (string?)second["stateHash"]);
        Assert.Equal(1, SavedGame.Read(data.Path)[LevelController.ProgressKey]);
    }

    [Fact]
    public void TheCollectorMeetsTheTutorialsGoalsAndDoingNothingLosesIt()
    {
        var best = PlaytestTool.Run("level", "0", "--pilot", "collector");
        Assert.Equal((int)best["coinGoal"]!, (int)best["coins"]!);
        Assert.True((int)best["runners"]! >= (int)best["runnerGoal"]!);
        Assert.Equal("game-over", (string?)PlaytestTool.Run("level", "0", "--pilot", "idle")["outcome"]);
    }

    [Fact]
    public void AHundredRunnersStayTogetherAndLeaveNoGarbage()
    {
        var bench = PlaytestTool.Run("bench", "--runners", "100");
        Assert.Equal(100, (int)bench["runners"]!);
        Assert.InRange((int)bench["allocBytesPerFrame"]!, 0, 2048);
    }
}
