/*
 * Starts the playtest tool as a separate process and judges `level`, and once `bench`, by what
 * comes back. Runs that should succeed mostly go through PlaytestTool.Run, which gives the JSON
 * result to check. Where the exit code or error text matters, ChildProcess starts the tool, and
 * Wait comes before Output or Errors is read, since it also waits for the redirected streams to
 * end. Broken content and earlier saves are prepared in temporary folders before the tool starts.
 */
namespace Ostrevan.Tests.Playtest;

public sealed class LevelCommandTests
{
    [Fact]
    public void OneSeedPlaysTheTutorialAlikeInEveryProcessAndTheWinIsSaved()
    {
        using var data = new TemporaryFolder();
        var first = PlaytestTool.Run("level", "0", "--pilot", "sloppy", "--data", data.Path);
        // Only the first run is given a data folder, so equal hashes also show that the option
        // leaves play unchanged.
        var second = PlaytestTool.Run("level", "0", "--pilot", "sloppy");

        Assert.Equal("finished", (string?)first["outcome"]);
        Assert.Equal((string?)first["stateHash"], (string?)second["stateHash"]);
        // Progress points past the level won: winning level 0 gives 1.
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
        // This level holds only a LevelScene and places no runners, so the wait can only run out.
        File.WriteAllText(Path.Combine(content.Path, "levels/00.yaml"), "scene: { Level: { components: [LevelScene] } }");
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["level", "0", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Matches(
            @"Waited in vain for the level's runners: 180 seconds of play\. Level wanted: 0; loaded: .*levels/00; 0 runners\.",
            tool.Errors);
    }

    /// <summary>Each once pressed keys for three minutes of play at a game that had already quit.</summary>
    [Theory]
    [InlineData("level", "0")]
    [InlineData("campaign")]
    public void AGameThatCannotStartEndsTheToolAtOnceWithItsReason(params string[] command)
    {
        using var content = KillTests.ShortCampaign();
        File.WriteAllText(Path.Combine(content.Path, "scenes/main.yaml"), "");
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, [.. command, "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        // ChildProcess ends each line with a newline, so without TrimEnd the last element would be
        // empty.
        Assert.Equal(
            "[Error] The game cannot start: scenes/main.yaml:1: this file is empty, but the game loads it as a scene.",
            tool.Errors.TrimEnd().Split('\n')[^1]);
        // These words belong to the timeout message, so their absence shows that the tool did not
        // wait.
        Assert.DoesNotContain("in vain", tool.Errors);
    }

    [Theory]
    [InlineData("99")]
    [InlineData("-5")]
    public void ALevelThatDoesNotExistFailsWithOneClearLine(string level)
    {
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["level", level]);

        Assert.NotEqual(0, tool.Wait());
        // The highest level is left open, so adding levels does not break the match.
        Assert.Matches($@"\[Error\] There is no level {level}: the levels are 0 to \d+\.", tool.Errors);
        Assert.DoesNotContain("   at ", tool.Errors);
    }

    /// <summary>The game would ask which slot to play; the tool takes the one furthest on, and says so.</summary>
    [Fact]
    public void WithTwoGamesAndNoneRememberedTheFurthestIsPlayed()
    {
        using var data = new TemporaryFolder();
        // Slots count from 0 here but from 1 in the message: slot 1, with progress 3, is reported
        // as slot 2.
        SavedGame.Write(data.Path, progress: 1, slot: 0);
        SavedGame.Write(data.Path, progress: 3, slot: 1);
        byte[] first = File.ReadAllBytes(SavedGame.PathOf(data.Path, 0));
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["level", "0", "--data", data.Path]);

        Assert.True(tool.Wait() == 0, tool.Errors);
        Assert.Contains("Slots 1 and 2 hold games and none is remembered: playing slot 2", tool.Errors);
        Assert.Contains("\"outcome\":\"finished\"", tool.Output);
        Assert.Equal(first, File.ReadAllBytes(SavedGame.PathOf(data.Path, 0)));
        // Progress already stands at 3, past level 0, so the number of saved entries is checked
        // instead.
        Assert.True(SavedGame.Read(data.Path, 1).Count > 1, "The win was saved in the second slot.");
    }

    [Fact]
    public void AHundredRunnersStayTogetherAndLeaveNoGarbage()
    {
        var bench = PlaytestTool.Run("bench", "--runners", "100");
        Assert.Equal(100, (int)bench["runners"]!);
        // Up to 2048 bytes a frame pass, so the limit is small rather than zero.
        Assert.InRange((int)bench["allocBytesPerFrame"]!, 0, 2048);
    }
}
