using System.Text.RegularExpressions;

namespace Ostrevan.Engine;

/// <summary>
/// One file of translations, <c>text/code/Category.yaml</c>, with a line for each name. A big category may be spread
/// over several files: <c>UI.yaml</c>, <c>UI.pause.yaml</c>.
/// </summary>
public sealed partial class TermTable : DataAsset, IReadFromContent, IChecked
{
    internal const string Folder = "text/";

    internal List<(string Term, string Text, string Name)> Entries { get; } = [];

    [GeneratedRegex(@"\{\w+\}")]
    internal static partial Regex Placeholder { get; }

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        string category = Name.Split('.')[0];
        foreach (var (name, value) in ContentProblems.ExpectMap(node))
        {
            if (reader.Read<string>(value) is { Length: > 0 } text)
                Entries.Add(($"{category}/{name.Text}", text, name.Text));
        }
    }

    void IChecked.Check(ContentCheck check)
    {
        var language = Localization.Languages.FirstOrDefault(l => CatalogKey.StartsWith($"{Folder}{l.Code}/"));
        if (Localization.Languages.Count == 0)
            return;
        if (language is null)
        {
            check.Report("translations belong in the folder of a known language");
            return;
        }

        foreach (var (term, text, name) in Entries)
        {
            if (FaultOf(term, text, language) is { } fault)
                check.Report(name, $"'{term}' {fault}");
        }
    }

    private static string? FaultOf(string term, string text, Language language)
    {
        var first = Localization.Languages[0];
        if (language.Texts[term] != text)
            return "is in another file too";
        if (!first.Texts.TryGetValue(term, out string? original))
            return $"is not a term in {first.Name}";
        if (!PlaceholdersIn(text).SetEquals(PlaceholdersIn(original)))
            return $"has other placeholders than in {first.Name}";

        // A font file that does not read is reported once, at its font, and not at every text that needs it.
        if (first.Font?.Face(FontWeight.Regular) is null || language.Font?.Face(FontWeight.Regular) is null)
            return null;

        foreach (var character in text.EnumerateRunes().Where(character => !FontFallback.IsInvisible(character)))
        {
            // Another language's font would do at run time, but with that language's shapes.
            var face = FontFallback.Shipped(character, FontWeight.Regular, null, language);
            if (face is null || (face != FontFallback.Main(FontWeight.Regular) && language.Font != first.Font
                    && face != language.Font.Face(FontWeight.Regular)))
                return $"has no glyph for {TextAudit.Describe(character)}; run scripts/fonts";
        }

        return null;
    }

    private static HashSet<string> PlaceholdersIn(string text) => [.. Placeholder.Matches(text).Select(m => m.Value)];
}
