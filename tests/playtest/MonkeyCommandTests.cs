/*
 * Runs `monkey` for three minutes under each of two seeds, requiring `stuck` to be false.
 */
namespace Ostrevan.Tests.Playtest;

public sealed class MonkeyCommandTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void RandomInputBreaksNothing(string seed) =>
        Assert.False((bool)PlaytestTool.Run("monkey", "--minutes", "3", "--seed", seed)["stuck"]!);
}
