using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>What the tags say about a stretch of text.</summary>
/// <param name="Scale">Multiplies the font size.</param>
/// <param name="Color">None keeps the text's own.</param>
internal readonly record struct SpanStyle(Font? Font, FontWeight Weight, bool Italic, float Scale, Color? Color);

/// <summary>A stretch of text in one style, or a single icon.</summary>
internal readonly record struct TextSpan(string Text, SpanStyle Style, Icon? Icon = null);

/// <summary>
/// Reads rich-text tags, without regard to case, since texts are upper-cased with their tags. A tag lasts until it is
/// closed or the text ends. What is no valid tag stays in the text, where it will be noticed.
/// </summary>
internal static class Markup
{
    public static List<TextSpan> Parse(string text, SpanStyle plain)
    {
        List<TextSpan> spans = [];
        List<(string Name, Func<SpanStyle, SpanStyle> Apply)> open = [];
        var style = plain;
        int start = 0;
        for (int at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at + 1))
        {
            int end = text.IndexOf('>', at);
            if (end < 0)
                break;

            string[] parts = text[(at + 1)..end].ToLowerInvariant().Split('=', 2);
            string name = parts[0];
            string value = parts.Length > 1 ? parts[1].Trim('"') : "";
            TextSpan? inserted = null;
            if (name == "br")
                inserted = new TextSpan("\n", style);
            else if (name == "icon" && Font.FindIcon(value, style.Font) is { } icon)
                inserted = new TextSpan("", style, icon);
            else if (name is "/b" or "/i" or "/color" or "/size" or "/font")
                Close(name[1..]);
            else if (Change(name, value) is { } change)
                open.Add((name, change));
            else
                continue;

            if (at > start)
                spans.Add(new TextSpan(text[start..at], style));
            if (inserted is { } span)
                spans.Add(span);
            style = open.Aggregate(plain, (current, tag) => tag.Apply(current));
            start = end + 1;
            at = end;
        }

        if (start < text.Length)
            spans.Add(new TextSpan(text[start..], style));
        return spans;

        void Close(string name)
        {
            if (open.FindLastIndex(tag => tag.Name == name) is var index and >= 0)
                open.RemoveAt(index);
        }
    }

    private static Func<SpanStyle, SpanStyle>? Change(string name, string value) => name switch
    {
        "b" => style => style with { Weight = FontWeight.Heavy },
        "i" => style => style with { Italic = true },
        "color" when Color.TryParseHex(value, out var color) => style => style with { Color = color },
        "size" when Percentage(value) is > 0f and < 100f and var scale => style => style with { Scale = scale },
        "font" when Font.Find(value) is { } font => style => style with { Font = font },
        _ => null,
    };

    private static float Percentage(string value) =>
        value.EndsWith('%') && float.TryParse(value[..^1], CultureInfo.InvariantCulture, out float percent)
            ? percent / 100f
            : 0f;
}
