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

    /// <summary>The wait is in frames of play, not real time, so only a level that never starts runs it out.</summary>
    [Fact]
    public void ALevelWhoseRunnersNeverArriveFailsTheRunAndSaysWhereItStood()
    {
        using var content = KillTests.ShortCampaign();
        File.WriteAllText(Path.Combine(content.Path, "levels/00.yaml"), "scene: { Level: { components: [LevelScene] } }");
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["level", "0", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Matches(
            @"Waited in vain for the level's runners: 180 seconds of play\. Level wanted: 0; loaded: .*levels/00; 0 runners\.",
            tool.Errors);
    }

    [Fact]
    public void AHundredRunnersStayTogetherAndLeaveNoGarbage()
    {
        var bench = PlaytestTool.Run("bench", "--runners", "100");
        Assert.Equal(100, (int)bench["runners"]!);
        Assert.InRange((int)bench["allocBytesPerFrame"]!, 0, 2048);
    }
}
