using System.Text;

namespace Ostrevan.Engine;

/// <summary>What is wrong with the texts shown so far, for the tools that visit every screen.</summary>
public static class TextAudit
{
    private static readonly SortedSet<string> Glyphs = new(StringComparer.Ordinal);
    private static readonly SortedSet<string> Terms = new(StringComparer.Ordinal);

    /// <summary>Characters that none of the game's fonts has, in the live texts and in those shown earlier.</summary>
    public static IReadOnlyCollection<string> MissingGlyphs
    {
        get
        {
            // Without a picture nothing has asked for their layout yet.
            foreach (var text in Live)
                _ = text.Layout;
            return Glyphs;
        }
    }

    /// <summary>As "code: term": asked for, but unknown or not translated into the language of that moment.</summary>
    public static IReadOnlyCollection<string> MissingTerms => Terms;

    internal static LiveList<IText> Live { get; } = new();

    /// <summary>The live texts that do not fit their box, even at their smallest size.</summary>
    public static List<IText> Overflows()
    {
        List<IText> overflows = [];
        foreach (var text in Live)
        {
            if (text.Layout.IsOverflowing)
                overflows.Add(text);
        }

        return overflows;
    }

    internal static string Describe(Rune character) => $"U+{character.Value:X4} '{character}'";

    internal static void ReportMissingGlyph(Rune character)
    {
        if (Glyphs.Add(character.ToString()))
            Log.Warning($"None of the game's fonts has a glyph for {Describe(character)}.");
    }

    internal static void ReportMissingTerm(string term, Language language) => Terms.Add($"{language.Code}: {term}");
}
