namespace Ostrevan;

/// <summary>Which variant of a text style each language uses.</summary>
public sealed class TextStyleSettings : DataAsset
{
    public TextStyleSheet StyleSheet = null!;

    /// <summary>In the names of the styles for every language that is in neither list.</summary>
    public string EnStyleCode = "_EN";

    public string CnStyleCode = "_CN";
    public string ArStyleCode = "_AR";
    public string[] CnLanguageCodes = [];
    public string[] ArLanguageCodes = [];

    /// <summary>In hundredths of an em, while the language is right-to-left.</summary>
    public float ArCharacterSpacing = -1f;

    /// <summary>The style's variant for a language; the style itself when its name has no code.</summary>
    public TextLook? VariantOf(TextLook style, string language)
    {
        if (Array.Find([EnStyleCode, CnStyleCode, ArStyleCode], style.Name.Contains) is not { } code)
            return style;

        string wanted = CnLanguageCodes.Contains(language) ? CnStyleCode
            : ArLanguageCodes.Contains(language) ? ArStyleCode
            : EnStyleCode;
        return StyleSheet.Find(style.Name.Replace(code, wanted));
    }
}
