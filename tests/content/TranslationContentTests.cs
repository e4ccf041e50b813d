/*
 * Loads the game's real texts and checks every entry, so a failure points at a faulty translation.
 * One test compares the markup tags of each text with those of the first language, and the other
 * checks the case of the Turkish level titles.
 */
using System.Text.RegularExpressions;

namespace Ostrevan.Tests;

/// <summary>Reads every translation beside its English original.</summary>
public sealed class TranslationContentTests
{
    [WorldFact]
    public void TranslationsKeepTheTagsOfTheirOriginal()
    {
        using var world = new TestWorld();
        var english = Localization.Languages[0].Texts;
        Assert.All(
            Localization.Languages.Skip(1).SelectMany(language => language.Texts.Select(pair => (language, pair))),
            translation =>
            {
                var (language, (term, text)) = translation;
                Assert.True(Tags(text).SequenceEqual(Tags(english[term])), $"{language.Code}: {term}: {text}");
            });

        // Sorted and in lower case, so a translation may move its tags but not drop or add one:
        // "<b>Go</b>" gives "</b>", "<b>".
        static IEnumerable<string> Tags(string text) =>
            Regex.Matches(text, "<[^<>]*>").Select(tag => tag.Value.ToLowerInvariant()).Order(StringComparer.Ordinal);
    }

    [WorldFact]
    public void TurkishLevelTitlesAreStoredInCapitals()
    {
        // The title card upper-cases them without regard to language, which makes i an I where Turkish wants İ.
        using var world = new TestWorld();
        var turkish = Localization.Find("tr")!;
        var titles = turkish.Texts.Where(pair => pair.Key.StartsWith("Levels/Level", StringComparison.Ordinal));

        // The check below would pass on an empty list, for instance after the terms were renamed.
        Assert.NotEmpty(titles);
        Assert.All(titles, pair => Assert.Equal(pair.Value.ToUpper(turkish.Culture), pair.Value));
    }
}
