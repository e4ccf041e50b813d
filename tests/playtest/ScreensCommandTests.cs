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

/// <summary>A class of its own, so that it runs beside the one above.</summary>
public sealed class TranslatedScreensTests
{
    [Theory]
    [InlineData("fr")]
    [InlineData("it")]
    [InlineData("de")]
    [InlineData("pt")]
    [InlineData("es")]
    [InlineData("ru")]
    [InlineData("tr")]
    [InlineData("nl")]
    [InlineData("ja")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    [InlineData("ko")]
    [InlineData("ar")]
    public void EveryScreenHasItsWordsInEveryLanguage(string language)
    {
        var result = PlaytestTool.Run("screens", "--language", language);

        Assert.Contains("results", result["screens"]!.AsArray().GetValues<string>());
        Assert.Equal(
            (0, 0, 0), ((int)result["missingTerms"]!, (int)result["missingGlyphs"]!, (int)result["overflows"]!));
    }
}
