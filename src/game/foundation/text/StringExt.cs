using System.Globalization;

namespace Ostrevan;

public static class StringExt
{
    /// <summary>As much of that window as lies inside the text.</summary>
    public static string SafeSubstring(this string aString, int startIndex, int length)
    {
        if (length <= 0)
            return "";

        int start = Math.Max(startIndex, 0);
        long end = Math.Min((long)startIndex + length, aString.Length);
        return start < end ? aString[start..(int)end] : "";
    }

    public static string SafeSubstring(this string aString, int startIndex) =>
        aString[Math.Clamp(startIndex, 0, aString.Length)..];

    public static string ReplaceFirst(this string text, string search, string replace) =>
        text.IndexOf(search, StringComparison.Ordinal) is >= 0 and var at
            ? string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + search.Length))
            : text;

    /// <summary>Replaces every character that is among the given ones.</summary>
    public static string ReplaceAny(this string text, IEnumerable<char> characters, char replace) =>
        text.ReplaceAny(characters.ToHashSet(), replace);

    /// <inheritdoc cref="ReplaceAny(string, IEnumerable{char}, char)"/>
    public static string ReplaceAny(this string text, IReadOnlySet<char> charSet, char replace) =>
        new([.. text.Select(character => charSet.Contains(character) ? replace : character)]);

    /// <summary>Reads '.' as the decimal point and skips ',' as digit grouping, so "1,5" is 15. No exponent.</summary>
    public static float ToFloat(this string? str, float defaultFloat = 0f) =>
        float.TryParse(str, NumberStyles.Number, CultureInfo.InvariantCulture, out float value) ? value : defaultFloat;

    /// <summary>
    /// Reads a leading integer, as many digits as fit, and reports where the rest of the text begins.
    /// </summary>
    public static int ToInt32WithSuffixIndex(this string? str, ref int suffixIndex)
    {
        var rest = str.AsSpan().TrimStart();
        int sign = rest.StartsWith('-') ? -1 : 1;
        if (rest is ['+' or '-', ..])
            rest = rest[1..];

        int result = 0;
        for (; rest is [>= '0' and <= '9', ..]; rest = rest[1..])
        {
            long longer = result * 10L + sign * (rest[0] - '0');
            if (longer is < int.MinValue or > int.MaxValue)
                break;
            result = (int)longer;
        }

        suffixIndex = str.AsSpan().Length - rest.Length;
        return result;
    }

    public static bool ContainsIgnoreCase(this string? sourceString, string checkString) =>
        sourceString?.Contains(checkString, StringComparison.OrdinalIgnoreCase) ?? false;

    /// <summary>Whether any of the texts occurs.</summary>
    public static bool ContainsIgnoreCase(this string? sourceString, params IEnumerable<string> checkStrings) =>
        checkStrings.Any(check => sourceString.ContainsIgnoreCase(check));

    /// <summary>Reverses 16-bit units, so it breaks surrogate pairs.</summary>
    public static string Reverse(this string aString) => string.Create(aString.Length, aString, static (result, text) =>
    {
        text.CopyTo(result);
        result.Reverse();
    });
}
