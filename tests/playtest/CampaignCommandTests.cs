namespace Ostrevan.Tests.Playtest;

public sealed class CampaignCommandTests
{
    [Fact]
    public void ANewGameIsPlayedThroughTheMenusAndGoesOnAfterARelaunch()
    {
        using var data = new TemporaryFolder();
        (int, int) Through(string level)
        {
            var result = PlaytestTool.Run("campaign", "--through", level, "--data", data.Path);
            return ((int)result["startProgress"]!, (int)result["progress"]!);
        }

        Assert.Equal((0, 2), Through("1"));
        Assert.Equal((2, 2), Through("1"));
    }
}
