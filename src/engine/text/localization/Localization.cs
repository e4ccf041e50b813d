using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>The player's language and its translations. A term is a category, '/' and a name: "UI/On".</summary>
public static class Localization
{
    private const string PreferenceKey = "Localization.Language";

    private static Language? _current;

    public static event Action? LanguageChanged;

    public static IReadOnlyList<Language> Languages => LanguageList.Current.Languages;

    /// <summary>The one that the player chose; until then, the nearest to the system's.</summary>
    public static Language Current =>
        _current ??= Find(Preferences.GetString(PreferenceKey)) ?? LanguageList.Current.Nearest(DeviceInfo.Language);

    /// <summary>Setting it is the player's choice, and is remembered. An unknown code changes nothing.</summary>
    public static string Code
    {
        get => Current.Code;
        set
        {
            if (Find(value) is not { } language)
            {
                Log.Warning($"Unknown language '{value}'.");
                return;
            }

            if (language == Current)
                return;

            _current = language;
            Preferences.SetString(PreferenceKey, language.Code);
            Callbacks.Raise(LanguageChanged);
        }
    }

    public static bool IsRightToLeft => Current.RightToLeft;

    public static CultureInfo Culture => Current.Culture;

    /// <summary>Those of every category, in the order of the first language's files.</summary>
    public static IReadOnlyList<string> Terms => Languages.Count > 0 ? Languages[0].Texts.Keys : [];

    public static Language? Find(string code) => Languages.FirstOrDefault(language => language.Code == code);

    /// <summary>
    /// In the current language, or else in the first. The text is in reading order, with its tags and placeholders.
    /// A miss is silent, but <see cref="TextAudit"/> notes it.
    /// </summary>
    public static bool TryTranslate(string term, [NotNullWhen(true)] out string? text)
    {
        if (Current.Texts.TryGetValue(term, out text))
            return true;

        bool isKnown = Languages[0].Texts.TryGetValue(term, out text);
        if (isKnown || !HasVariants(term))
            TextAudit.ReportMissingTerm(term, Current);
        return isKnown;
    }

    /// <summary>Whether there are terms like it with something in parentheses behind: "UI/Jump (Gamepad)".</summary>
    public static bool HasVariants(string term) =>
        Terms.Any(known => known.StartsWith(term + " (", StringComparison.Ordinal));

    /// <summary>Reports a stored field's term if it is unknown. An empty one is taken to be set later.</summary>
    public static void CheckTerm(this ContentCheck check, string field, string term)
    {
        // Without a language every term is unknown, which the list of languages reports once.
        if (term != "" && Languages.Count > 0 && !Languages[0].Texts.ContainsKey(term))
            check.Report(field, $"unknown term '{term}'{Spelling.Hint(term, Terms)}");
    }
}
