/*
 * Turns sequences into text for debugging. The overloads without a range pass on the whole
 * sequence, and the non-generic ones cast their elements to object, so that all end in the last
 * method. That one selects the range, writes each element and joins the texts.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>Writes a sequence in brackets, followed by its length: <c>[1, 2, 3]:3</c>.</summary>
public static class EnumerableExt
{
    private const string DefaultSeparator = ";\n    ";
    /// <summary>
    /// Stands for a null sequence, then without brackets or length, and for a null element.
    /// </summary>
    private const string NullText = "<null>";

    public static string ToDebugString<T>(
        this IEnumerable<T>? enumerable, Func<T, string?>? elementToString = null,
        string separator = DefaultSeparator, string openBracket = "[", string closedBracket = "]") =>
        enumerable.ToDebugString(elementToString, 0, int.MaxValue, separator, openBracket, closedBracket);

    public static string ToDebugString(
        this IEnumerable? enumerable, Func<object, string?>? elementToString = null,
        string separator = DefaultSeparator, string openBracket = "[", string closedBracket = "]") =>
        enumerable.ToDebugString(elementToString, 0, int.MaxValue, separator, openBracket, closedBracket);

    public static string ToDebugString(
        this IEnumerable? enumerable, Func<object, string?>? elementToString, int startIndex, int count,
        string separator = DefaultSeparator, string openBracket = "[", string closedBracket = "]") =>
        ToDebugString<object>(
            enumerable?.Cast<object>(), elementToString, startIndex, count, separator, openBracket, closedBracket);

    public static string ToDebugString<T>(
        this IEnumerable<T>? enumerable, Func<T, string?>? elementToString, int startIndex, int count,
        string separator = DefaultSeparator, string openBracket = "[", string closedBracket = "]")
    {
        if (enumerable is null)
            return NullText;

        // An element whose converter is missing or returns null falls back to its own ToString.
        // The list makes the sequence run only once, though its texts are both joined and counted.
        var texts = enumerable.Skip(startIndex).Take(count)
            .Select(element => element is null ? NullText : elementToString?.Invoke(element) ?? element.ToString())
            .ToList();
        string body = string.Join(separator, texts);

        // A separator that breaks the line gives the first element and the closing bracket their own lines too.
        if (texts.Count > 0 && separator.IndexOf('\n') is >= 0 and var lineBreak)
            body = $"{separator[lineBreak..]}{body}\n";
        // The number counts the elements written, not the whole sequence: five elements with a
        // start of 3 give 2. With the default separator, 1 and 2 take four lines: the opening
        // bracket, "1;" and "2" both indented, and "]:2".
        return $"{openBracket}{body}{closedBracket}:{texts.Count}";
    }
}
