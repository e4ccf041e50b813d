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

    void IChecked.Check(ContentCheck check)
    {
        if (ContentLibrary.TypeOf(Icons) != typeof(Font))
            check.Report(nameof(Icons), $"unknown font '{Icons}'");
    }
}
