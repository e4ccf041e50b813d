namespace Ostrevan.Engine;

/// <summary>Everything that the shaping of a text depends on: while it stays equal, nothing is shaped again.</summary>
internal readonly record struct TextRequest(
    string Text, SpanStyle Style, bool UpperCase, float Spacing, bool RichText, bool RightToLeft, Language Language)
{
    public static TextRequest Of(ITextSource text)
    {
        var look = text.Style ?? TextLook.Plain;
        var style = text.FontStyle | look.FontStyle;
        var weight = text.FontWeight == FontWeight.Heavy ? FontWeight.Heavy : look.FontWeight;
        return new TextRequest(
            text.Text ?? "",
            new SpanStyle(text.Font, weight, (style & FontStyle.Italic) != 0, 1f, null),
            (style & FontStyle.UpperCase) != 0,
            (text.CharacterSpacing + look.CharacterSpacing) / 100f,
            text.RichText,
            text.RightToLeft,
            Localization.Current);
    }
}
