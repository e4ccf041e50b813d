using System.Globalization;

namespace Ostrevan;

/// <summary>Matches a whole text against a pattern in which '*' is any run of characters and '?' any one.</summary>
public static class StringWildcardMatchExt
{
    /// <summary>Case-sensitive. Null counts as empty.</summary>
    public static bool IsWildcardMatch(this string? str, string? pattern)
    {
        var text = str.AsSpan();
        var mask = pattern.AsSpan();
        int firstStar = mask.IndexOf('*');
        if (firstStar < 0)
            return text.Length == mask.Length && BeginsWith(text, mask);

        int lastStar = mask.LastIndexOf('*');
        var head = mask[..firstStar];
        var tail = mask[(lastStar + 1)..];
        if (text.Length < head.Length + tail.Length)
            return false;
        if (!BeginsWith(text, head) || !BeginsWith(text[^tail.Length..], tail))
            return false;

        // Each run between two stars takes its leftmost place, which leaves the most for the runs after it.
        text = text[head.Length..^tail.Length];
        var middle = mask[firstStar..lastStar];
        foreach (var run in middle.Split('*'))
        {
            for (; !BeginsWith(text, middle[run]); text = text[1..])
            {
                if (text.IsEmpty)
                    return false;
            }

            text = text[middle[run].Length..];
        }

        return true;
    }

    /// <param name="culture">Decides how letters are lowered; the current one unless given.</param>
    public static bool IsWildcardMatchIgnoreCase(this string? str, string? pattern, CultureInfo? culture = null) =>
        IsWildcardMatch(str?.ToLower(culture), pattern?.ToLower(culture));

    public static bool IsWildcardMatchIgnoreCaseInvariant(this string? str, string? pattern) =>
        str.IsWildcardMatchIgnoreCase(pattern, CultureInfo.InvariantCulture);

    private static bool BeginsWith(ReadOnlySpan<char> text, ReadOnlySpan<char> run)
    {
        for (int i = 0; i < run.Length; i++)
        {
            if (i == text.Length || (run[i] != '?' && run[i] != text[i]))
                return false;
        }

        return true;
    }
}
