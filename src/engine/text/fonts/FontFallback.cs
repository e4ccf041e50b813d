using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>Finds the face that draws a character. Font files are opened only as far as the search gets.</summary>
internal static class FontFallback
{
    private static readonly Dictionary<int, FontFace?> SystemFaceByCharacter = [];
    private static readonly Dictionary<string, FontFace> SystemFaceByFamily = [];

    /// <summary>The face of the first language's font, which is also used for digits and punctuation.</summary>
    public static FontFace Main(FontWeight weight) => Localization.Languages[0].Font.Face(weight)!;

    /// <summary>
    /// Among the game's own fonts. The current language's comes before the other languages', because Japanese and the
    /// two kinds of Chinese draw the same characters differently.
    /// </summary>
    public static FontFace? Shipped(Rune character, FontWeight weight, Font? preferred, Language language)
    {
        var face = In(preferred) ?? In(Localization.Languages[0].Font) ?? In(language.Font);
        for (int i = 1; face is null && i < Localization.Languages.Count; i++)
            face = In(Localization.Languages[i].Font);
        return face;

        FontFace? In(Font? font) => font?.Face(weight) is { } found && found.Has(character.Value) ? found : null;
    }

    /// <summary>Among the fonts of the player's computer, for texts that we did not write.</summary>
    public static FontFace? Installed(Rune character)
    {
        if (SystemFaceByCharacter.TryGetValue(character.Value, out var face))
            return face;

        if (SKFontManager.Default.MatchCharacter(character.Value) is { } typeface
            && !SystemFaceByFamily.TryGetValue(typeface.FamilyName, out face))
            face = SystemFaceByFamily[typeface.FamilyName] = new FontFace(typeface);

        return SystemFaceByCharacter[character.Value] = face;
    }

    /// <summary>Line breaks, joiners, direction marks and the like need no glyph.</summary>
    public static bool IsInvisible(Rune character) => Rune.GetUnicodeCategory(character)
        is UnicodeCategory.Control or UnicodeCategory.Format;
}
