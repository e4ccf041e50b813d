using System.Text.Json.Nodes;

namespace Ostrevan.Tests.Playtest;

public sealed class ScreensCommandTests
{
    [Theory]
    [InlineData("1024x768")]
    [InlineData("1280x720")]
    [InlineData("2560x1080")]
    public void EveryScreenFitsAndHasItsWords(string size) =>
        AssertEveryScreenFits(PlaytestTool.Run("screens", "--size", size));

    /// <summary>The game would ask which slot to show; the tool takes the one furthest on, as for a level.</summary>
    [Fact]
    public void WithTwoGamesAndNoneRememberedTheFurthestIsShown()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, progress: 1, slot: 0);
        SavedGame.Write(data.Path, progress: 3, slot: 1);
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["screens", "--data", data.Path]);

        Assert.True(tool.Wait() == 0, tool.Errors);
        Assert.Contains("Slots 1 and 2 hold games and none is remembered: playing slot 2", tool.Errors);
        AssertEveryScreenFits(JsonNode.Parse(tool.Output.TrimEnd().Split('\n')[^1])!);
    }

    /// <summary>
    /// The tour reached the end of a level, and no screen lacked a word or a glyph, spilled over or, in a right-to-left
    /// language, kept a row in the English order.
    /// </summary>
    internal static void AssertEveryScreenFits(JsonNode result)
    {
        Assert.Contains("results", result["screens"]!.AsArray().GetValues<string>());
        Assert.Equal(
            (0, 0, 0, 0),
            ((int)result["missingTerms"]!, (int)result["missingGlyphs"]!, (int)result["overflows"]!,
                (int)result["unmirrored"]!));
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
    public void EveryScreenHasItsWordsInEveryLanguage(string language) =>
        ScreensCommandTests.AssertEveryScreenFits(PlaytestTool.Run("screens", "--language", language));
}
