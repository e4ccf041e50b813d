using static Ostrevan.Tests.Playtest.KillTests;

namespace Ostrevan.Tests.Playtest;

public sealed class SecondCopyTests
{
    private const int LongestCampaign = LevelController.EndlessLevelStartIndex - 1;

    [Fact]
    public void ASecondCopyOnTheSameDataSaysItCannotSaveAndLeavesTheFirstOnesSaves()
    {
        using var data = new TemporaryFolder();
        using var content = ShortCampaign(LongestCampaign);

        // Both copies play on from the saved progress to the campaign's end, so the second has levels to save
        // however far the first has come while a busy machine kept the second starting up.
        string[] campaign =
            ["campaign", "--through", $"{LongestCampaign}", "--data", data.Path, "--content", content.Path];
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(first, "Level ");

        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        int secondExit = second.Wait();

        Assert.True(first.Wait() == 0, first.Errors);
        Assert.Equal(LongestCampaign + 1, SavedProgress(data.Path));
        string[] errors = [.. ErrorLines(second.Errors)];
        Assert.Contains(errors, line => line.StartsWith("[Error] The game could not be saved to s0.dat: Another copy"));
        Assert.DoesNotContain(errors, line => !line.StartsWith("[Error]"));
        Assert.Equal(1, secondExit);
    }

    /// <summary>The system lets go of a killed copy's hold on the slot, so the copy that plays on saves again.</summary>
    [Fact]
    public void ASecondCopySavesOnceTheFirstIsKilled()
    {
        using var data = new TemporaryFolder();
        using var content = ShortCampaign(LongestCampaign);
        string[] campaign =
            ["campaign", "--through", $"{LongestCampaign}", "--data", data.Path, "--content", content.Path];
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(first, "Level ");

        // The second plays on from what the first has saved by the time it has started up, which on a busy
        // machine may be several levels on.
        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(second, "Level ");
        Assert.False(first.HasExited, "The first copy ended before the second had begun to play.");
        first.Kill();
        int killedAt = SavedProgress(data.Path);
        int seenBeforeTheKill = second.Errors.Length;

        int secondExit = second.Wait();
        Assert.True(killedAt < LongestCampaign + 1, $"The first copy had saved {killedAt} when it was killed.");
        Assert.Equal(LongestCampaign + 1, SavedProgress(data.Path));

        // A save that the second began while the first still held the slot may fail; from the next level on,
        // every one lands.
        string afterTheKill = second.Errors[seenBeforeTheKill..];
        int nextLevel = afterTheKill.IndexOf("Level ", StringComparison.Ordinal);
        Assert.True(nextLevel >= 0, $"The second copy began no level after the kill.\n{second.Errors}");
        Assert.Empty(ErrorLines(afterTheKill[nextLevel..]));
        Assert.Equal(ErrorLines(second.Errors).Any() ? 1 : 0, secondExit);
    }

    private static void WaitFor(ChildProcess game, string line)
    {
        for (int tries = 0; !game.Errors.Contains(line); tries++)
        {
            Assert.True(tries < 3000 && !game.HasExited, game.Errors);
            Thread.Sleep(100);
        }
    }
}
