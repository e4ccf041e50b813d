/*
 * Checks that a hint ends up in Arabic whether the language is chosen before the application is
 * ready, before the scene loads, before the card is activated or before the first frame after
 * that.
 */
namespace Ostrevan.Tests;

public sealed class HintLanguageTests
{
    private const string Hint = """
        scene:
          Hint:
            template: ui/canvas
            children:
              Card:
                active: false
                components: [GameText: { _term: Hints/Jump, _upperCase: false, _lines: [Text] }]
                children:
                  Text: { components: [UiRect, Label] }
        """;

    /// <summary>However the language's choice and the hint's start-up interleave, the hint speaks the language.</summary>
    [WorldTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AHintSpeaksTheLanguageWhicheverComesFirst(int moment)
    {
        using var world = new TestWorld(Boot.Application, null, ("test/hint", Hint));
        var steps = new Action[]
        {
            () => world.RunUntil(() => App.IsInstanceReady),
            () => world.Load("test/hint"),
            () => world.Find("Hint/Card").Active = true,
            () => world.Run(),
        };

        foreach (var (index, step) in steps.Index())
        {
            // The language changes just before the step with this index: for 2, the scene is
            // loaded but the card is still inactive.
            if (index == moment)
                Localization.Code = "ar";
            step();
        }

        Assert.True(Localization.TryTranslate("Hints/Jump", out string? arabic));
        // Only the last space-separated word is looked for, so the shown text need not equal the
        // stored translation.
        Assert.Contains(arabic.Split(' ')[^1], world.Find<IText>("Hint/Card/Text").Text);
    }
}
