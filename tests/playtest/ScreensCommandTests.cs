namespace Ostrevan.Tests.Playtest;

public sealed class ScreensCommandTests
{
    [Theory]
    [InlineData("1024x768")]
    [InlineData("1280x720")]
    [InlineData("2560x1080")]
    public void EveryScreenFitsAndHasItsWords(string size)
    {
        var result = PlaytestTool.Run("screens", "--size", size);

        Assert.Contains("results", result["screens"]!.AsArray().GetValues<string>());
        Assert.Equal(
            (0, 0, 0), ((int)result["missingTerms"]!, (int)result["missingGlyphs"]!, (int)result["overflows"]!));
    }
}
