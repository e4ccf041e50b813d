/*
 * Covers the way from term tables to shown text: lookup with fallback, the choice of a first
 * language, and the content check. Each test supplies its own small tables as in-memory content
 * under the "Test" prefix, so the expected terms and error positions can be read off the strings
 * given to the world.
 */
namespace Ostrevan.Tests;

public sealed class LocalizationTests
{
    [WorldFact]
    public void TextsFollowTheLanguageAndFallBackToEnglish()
    {
        // The English terms are spread over two assets, Test and Test.more, which share the prefix
        // Test/. German lacks Only, so that text has to come from English.
        using var world = TestWorld.WithScene(
            """
            Slot: { components: [WorldText, TextParameters, LocalizedText: { Term: Test/Slot }] }
            Hidden: { components: [WorldText, LocalizedText: { Term: Test/Only }] }
            """,
            ("text/en/Test", "asset: TermTable\nSlot: Level {N}\nJump (Gamepad): A"),
            ("text/en/Test.more.yaml", "asset: TermTable\nOnly: English"),
            ("text/de/Test", "asset: TermTable\nSlot: Stufe {N}"));
        world.Find<TextParameters>("Slot").Set("N", "7");
        Assert.Equal("Level 7", world.Find<WorldText>("Slot").Text);

        Localization.Code = "de";
        Assert.Equal("Stufe 7", world.Find<WorldText>("Slot").Text);
        Assert.Equal("English", world.Find<WorldText>("Hidden").Text);

        Assert.False(Localization.TryTranslate("Test/Jump", out _));
        Assert.False(Localization.TryTranslate("Test/None", out _));
        // Jump has only a gamepad variant: its plain lookup fails, yet it is not listed as
        // missing. Only is listed although English filled the gap.
        Assert.Equal(["de: Test/None", "de: Test/Only"], TextAudit.MissingTerms);
        Assert.Equal("de", Preferences.GetString("Localization.Language"));
    }

    [WorldFact]
    public void TheFirstLaunchTakesTheNearestLanguageToTheSystems()
    {
        // A new folder holds no saved language, so the host's "ar-EG" decides. It is declared
        // before the world and therefore disposed after it.
        using var data = new TemporaryFolder();
        var host = new HeadlessHost { DataFolder = data.Path, Language = "ar-EG" };
        using var world = new TestWorld(Boot.Libraries, host);
        Assert.Equal("Arabic", Localization.Current.Name);

        string[] systems = ["pt-PT", "zh", "zh-Hans-SG", "zh-Hant-HK", "zh-HK", "sv-SE", ""];
        // Chinese goes by script or region: Hans and bare "zh" give zh-CN, Hant and HK give zh-TW.
        // Languages without a near match, and the empty string, end at English.
        Assert.Equal(
            ["pt", "zh-CN", "zh-CN", "zh-TW", "zh-TW", "en", "en"],
            systems.Select(system => LanguageList.Current.Nearest(system).Code));
    }

    [WorldFact]
    public void CheckFindsUnknownTermsAndFaultyTranslations()
    {
        using var world = new TestWorld(
            Boot.Nothing, null,
            ("test/sign", "components:\n  - WorldText\n  - LocalizedText: { Term: Test/Nope }"),
            ("text/en/Test", "asset: TermTable\nA: a {0}\nB: b\nC: c"),
            ("text/ja/Test", "asset: TermTable\nA: あ\nB: 龘\nC: う\nD: え"));

        ContentChecker.CheckAll();

        Assert.Collection(
            world.TakeErrors().Where(error => error.Contains("Test/")),
            error => Assert.StartsWith("test/sign.yaml:3: unknown term", error),
            error => Assert.StartsWith("text/ja/Test.yaml:2: 'Test/A' has other placeholders", error),
            error => Assert.StartsWith("text/ja/Test.yaml:3: 'Test/B' has no glyph", error),
            error => Assert.StartsWith("text/ja/Test.yaml:5: 'Test/D' is not a term", error));
    }
}
