using static Ostrevan.Tests.Playtest.KillTests;

namespace Ostrevan.Tests.Playtest;

public sealed class SecondCopyTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataSaysItCannotSaveAndLeavesTheFirstOnesSaves()
    {
        using var data = new TemporaryFolder();
        using var content = ShortCampaign();
        string[] campaign = ["campaign", "--through", $"{LastLevel}", "--data", data.Path, "--content", content.Path];

        // The tutorial comes first, so the first copy is still playing while the second starts.
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        for (int tries = 0; !first.Errors.Contains("Level 0"); tries++)
        {
            Assert.True(tries < 3000 && !first.HasExited, first.Errors);
            Thread.Sleep(100);
        }

        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        int secondExit = second.Wait();

        Assert.True(first.Wait() == 0, first.Errors);
        Assert.Equal(LastLevel + 1, SavedProgress(data.Path));
        Assert.Equal(1, secondExit);
        string[] errors = [.. ErrorLines(second.Errors)];
        Assert.Contains(errors, line => line.StartsWith("[Error] The game could not be saved to s0.dat: Another copy"));
        Assert.DoesNotContain(errors, line => !line.StartsWith("[Error]"));
    }

    /// <summary>The system lets go of a killed copy's hold on the slot, so the copy that plays on saves again.</summary>
    [Fact]
    public void ASecondCopySavesOnceTheFirstIsKilled()
    {
        using var data = new TemporaryFolder();
        using var content = ShortCampaign();
        string[] campaign = ["campaign", "--through", $"{LastLevel}", "--data", data.Path, "--content", content.Path];
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(first, "Level 0");
        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(second, "Level 0");

        Assert.False(first.HasExited, "The first copy ended before the second had begun to play.");
        first.Kill();
        int killedAt = SavedProgress(data.Path);

        Assert.True(second.Wait() == 0, second.Errors);
        Assert.True(killedAt < LastLevel + 1, $"The first copy had saved {killedAt} when it was killed.");
        Assert.Equal(LastLevel + 1, SavedProgress(data.Path));
        Assert.Empty(ErrorLines(second.Errors));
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
