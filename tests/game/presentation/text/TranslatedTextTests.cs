/*
 * Checks text as it finally appears: translated strings, the laid-out order of characters, style
 * variants per script and the alpha of single glyphs. Each test builds its own world, sets the
 * language through the static Localization where it matters, and then reads the text or layout
 * back from the components.
 */
namespace Ostrevan.Tests;

public sealed class TranslatedTextTests
{
    [WorldFact]
    public void ComponentsShowTheirTermsAndKeepArabicInReadingOrder()
    {
        using var world = TestWorld.WithScene(
            """
            Level:
              components: [WorldText, LevelText: { _levelNumber: 99, _levelNumberText: ., _levelTitleLines: [A, B, C] }]
              children:
                $(name): { repeat: { name: [A, B, C] }, components: [WorldText] }
            Combined: { components: [WorldText, CombineText: { _terms: [UI/On, UI/None, UI/Off, UI/None] }] }
            Out:
              components:
                - WorldText
                - LocalizedStringOut:
                    _termCategory: Levels/
                    _term: Level
                    _replace: true
                    _replaceWithString: 1 2
                    _onLocalize: [./WorldText.Text]
                - OnLocalize: { _onLocalize: [./LocalizedStringOut.Raise()] }
            """,
            ("text/en/Levels.test.yaml", "asset: TermTable\nLevel99: \"Old\\r\\n\\ntown\""));
        // The title "Old\r\n\ntown" is cut at its line breaks and the blank line is dropped, so
        // two of the three labels are filled. The third is emptied and its entity switched off.
        Assert.Equal(["••••• LEVEL 99 •••••", "OLD", "TOWN", ""], Texts("Level", "Level/A", "Level/B", "Level/C"));
        Assert.False(world.Find("Level/C").Active);
        // UI/None adds neither a word nor a line break. Out is still empty because its text is
        // raised by a localization event, which the language change below sets off.
        Assert.Equal(["On\nOff\n", ""], Texts("Combined", "Out"));

        Localization.Code = "ar";

        // The plain space in the replacement "1 2" comes out as a no-break space, which keeps the
        // two numbers together on a line.
        Assert.Equal(["••••• المرحلة 99 •••••", "المرحلة 1\u00A02"], Texts("Level", "Out"));

        string[] Texts(params string[] paths) => [.. paths.Select(path => world.Find<IText>(path).Text)];
    }

    /// <summary>The card's second line tells when the game was last played, and reads the way the language does.</summary>
    [WorldTheory]
    [InlineData("en", false)]
    [InlineData("ja", false)]
    [InlineData("ar", true)]
    public void ASavedGamesDateReadsInTheLanguagesDirection(string language, bool fromTheRight)
    {
        using var data = new TemporaryFolder();
        // The save has to be on disk before the game is launched on that folder.
        SavedGame.Write(data.Path, 3, more: (SlotSummary.LastPlayedKey, 1_700_000_000));
        using var world = Shell.Launched.Game(data.Path);
        Localization.Code = language;
        Scenes.FindAll<Menu>(includeInactive: true).Single(menu => menu.Entity.Name == "Slots").Open();
        world.Run(3);

        var label = world.Find<IText>("Menus/Slots/Card/List/Slot1/Summary/When");
        string[] lines = label.Text.Split('\n');
        // The layout lists no characters for white space, so the visible letters of the first line
        // give the index where the date starts: "AB C" would skip three.
        int nameLength = lines[0].Count(letter => !char.IsWhiteSpace(letter));
        var date = label.Layout.Characters.Skip(nameLength).ToArray();
        // In a right-to-left line the last character lies to the left of the first.
        Assert.Equal(fromTheRight, date[^1].X < date[0].X);
    }

    [WorldFact]
    public void EveryStyleHasAVariantForEachScript()
    {
        using var world = new TestWorld();
        var settings = ContentLibrary.Load<TextStyleSettings>("settings/text-style")!;

        foreach (var style in ContentLibrary.KeysUnder("text/styles").Select(ContentLibrary.Load).OfType<TextLook>())
        {
            string stem = style.Name.Split('_')[0];
            // Japanese takes the _CN variant and German the _EN one. A missing variant shows up as
            // null in the comparison instead of throwing.
            Assert.Equal(
                [stem + "_CN", stem + "_AR", stem + "_EN"],
                new[] { "ja", "ar", "de" }.Select(language => settings.VariantOf(style, language)?.Name));
        }
    }

    [WorldFact]
    public void AFadeRunsSymbolBySymbolAndCanBePaused()
    {
        using var world = TestWorld.WithScene("""
            Text:
              components:
                - Label: { Text: abcd }
                - TextFade: { _uiText: ., _fadedByDefault: true, SecPerSymbol: 0.1, _secPerSymbolFadeOut: 0.1 }
            """);
        var (fade, label) = (world.Find<TextFade>("Text"), world.Find<Label>("Text"));
        var started = new List<int>();
        fade.SymbolStartedFading += (_, symbol) => started.Add(symbol);

        fade.FadeIn();
        world.RunUntil(() => started.Count == 2);
        fade.Pause();
        world.RunSeconds(1f);
        // Pausing holds back the symbols that have not started, but the two already started finish
        // their fade.
        Assert.Equal([1f, 1f, 0f, 0f], Alphas());

        fade.Continue();
        world.RunSeconds(1f);
        Assert.Equal([1f, 1f, 1f, 1f], Alphas());
        // Symbol 2 has no entry although its alpha reaches 1 as well.
        Assert.Equal([0, 1, 3], started);

        fade.FadeOut();
        world.RunSeconds(0.65f);
        // The label is disabled only when the whole fade-out is over, which falls between 0.65 s
        // and 0.75 s.
        Assert.True(label.Enabled);
        world.RunSeconds(0.1f);
        Assert.False(label.Enabled);

        // With no fade running there is nothing to continue.
        label.Text = "kept";
        fade.Pause();
        fade.Continue();
        world.RunSeconds(1f);
        Assert.Equal("kept", label.Text);

        float[] Alphas() => [.. label.Layout.Glyphs.Select(glyph => glyph.Color!.Value.A)];
    }
}
