using static Ostrevan.Tests.Playtest.KillTests;

namespace Ostrevan.Tests.Playtest;

public sealed class SecondCopyTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataSaysItCannotSaveAndLeavesTheFirstOnesSaves()
    {
        using var data = new TemporaryFolder();
        using var content = ShortCampaign();
        const int firstsLastLevel = 20;
        using var longer = ShortCampaign(firstsLastLevel);
        string[] campaign = ["campaign", "--through", $"{LastLevel}", "--data", data.Path, "--content", content.Path];

        // The first copy plays as far as a campaign goes, so that it holds the slot through every save of the
        // second, also when a busy machine keeps the second starting up for as long as the first takes for several
        // levels.
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName,
            ["campaign", "--through", $"{firstsLastLevel}", "--data", data.Path, "--content", longer.Path]);
        WaitFor(first, "Level 0");

        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        int secondExit = second.Wait();
        bool firstPlayedOn = !first.HasExited;

        Assert.True(first.Wait() == 0, first.Errors);
        Assert.True(firstPlayedOn, "The first copy ended before the second.");
        Assert.Equal(firstsLastLevel + 1, SavedProgress(data.Path));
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

        // A campaign as long as it goes, so that the first copy is still playing when a busy machine has kept the
        // second starting up for as long as the first takes for several levels.
        const int lastLevel = 20;
        using var content = ShortCampaign(lastLevel);
        string[] campaign = ["campaign", "--through", $"{lastLevel}", "--data", data.Path, "--content", content.Path];
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(first, "Level 0");
        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, campaign);
        WaitFor(second, "Level 0");

        Assert.False(first.HasExited, "The first copy ended before the second had begun to play.");
        first.Kill();
        int killedAt = SavedProgress(data.Path);

        Assert.True(second.Wait() == 0, second.Errors);
        Assert.True(killedAt < lastLevel + 1, $"The first copy had saved {killedAt} when it was killed.");
        Assert.Equal(lastLevel + 1, SavedProgress(data.Path));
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
