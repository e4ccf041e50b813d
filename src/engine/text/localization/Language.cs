using System.Globalization;

namespace Ostrevan.Engine;

[Serializable]
public sealed class Language
{
    /// <summary>Names its folder of translations, such as "de" or "zh-CN".</summary>
    public string Code = "";

    /// <summary>In English.</summary>
    public string Name = "";

    /// <summary>In the language itself, for the language menu.</summary>
    public string OwnName = "";

    /// <summary>The culture that writes its dates and times, such as "de-DE".</summary>
    public string CultureName = "";

    public Font Font = null!;

    public bool RightToLeft;

    /// <summary>Further system languages that start the game in this one.</summary>
    public string[] AlsoFor = [];

    /// <summary>The invariant culture on a system that does not know this one.</summary>
    public CultureInfo Culture => field ??= FindCulture();

    /// <summary>The translations by term, in the order of the files and their lines. Read on first use.</summary>
    internal OrderedDictionary<string, string> Texts => field ??= ReadTexts();

    private CultureInfo FindCulture()
    {
        try
        {
            return CultureInfo.GetCultureInfo(CultureName);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private OrderedDictionary<string, string> ReadTexts()
    {
        OrderedDictionary<string, string> texts = [];
        foreach (string key in ContentLibrary.KeysUnder(TermTable.Folder + Code))
        {
            foreach (var (term, text, _) in ContentLibrary.Load<TermTable>(key)?.Entries ?? [])
                texts.TryAdd(term, text);
        }

        return texts;
    }
}
