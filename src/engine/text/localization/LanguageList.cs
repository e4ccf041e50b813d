namespace Ostrevan.Engine;

/// <summary>The languages that the game speaks. The first stands in for missing translations.</summary>
public sealed class LanguageList : DataAsset, IChecked
{
    private const string Key = TermTable.Folder + "languages";

    public Language[] Languages = [];

    /// <summary>The key of the font that the icon tag looks in. It is loaded with the first icon.</summary>
    public string Icons = "";

    internal static LanguageList Current => field ??= ContentLibrary.Load<LanguageList>(Key)
        ?? throw new FileNotFoundException($"The content has no '{Key}'.");

    /// <summary>The nearest to a system's language, such as "pt-PT" or "zh-Hant-HK"; otherwise the first.</summary>
    internal Language Nearest(string systemLanguage)
    {
        string[] parts = systemLanguage.Split('-', '_');
        for (int length = parts.Length; length > 0; length--)
        {
            string code = string.Join('-', parts[..length]);
            if (Array.Find(Languages, known => known.Code == code || known.AlsoFor.Contains(code)) is { } found)
                return found;
        }

        return Array.Find(Languages, language => language.Code.StartsWith(parts[0] + '-')) ?? Languages[0];
    }

    /// <summary>
    /// Why no text can be shown, as <c>file:line: what is wrong</c>: no language, or a first language whose font does
    /// not read, since every text falls back on it. Null when text can be shown, or the content has no text at all.
    /// </summary>
    internal static string? WhyNoText()
    {
        if (ContentLibrary.TypeOf(Key) != typeof(LanguageList))
            return null;
        if (Current.Languages is not [var first, ..])
        {
            var source = ContentLibrary.Describe(Key)?[nameof(Languages)]?.Source;
            return $"{source ?? new SourceLine(Key + ContentLibrary.Extension, 1)}: 'Languages' lists no language";
        }

        return first.Font?.FaultAt(FontWeight.Regular) ?? first.Font?.FaultAt(FontWeight.Heavy);
    }

    void IChecked.Check(ContentCheck check)
    {
        if (Languages.Length == 0)
            check.Report(nameof(Languages), "'Languages' lists no language");
        if (ContentLibrary.TypeOf(Icons) != typeof(Font))
            check.Report(nameof(Icons), $"unknown font '{Icons}'");
    }
}
