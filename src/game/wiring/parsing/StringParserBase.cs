using System.Globalization;
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>
/// Splits a text such as "gate/2//0.5" and fires one outlet for each field, in order: first the texts, then the
/// numbers. A field that is missing, or should be a number and is none, fires nothing.
/// </summary>
public abstract class StringParserBase : NodeBase
{
    /// <summary>The character between fields.</summary>
    [Serialized] private char _separators = '/';

    protected virtual StringEvent[] TextOutlets => [];

    protected abstract BoundEvent<float>?[] FloatOutlets { get; }

    /// <summary>How many fields are cut; the last keeps the rest of the text.</summary>
    protected virtual int FieldCount => TextOutlets.Length + FloatOutlets.Length;

    [Inlet]
    public void Input(string? text)
    {
        string[] fields = (text ?? "").Split(_separators, FieldCount);
        var texts = TextOutlets;
        foreach (var (outlet, field) in texts.Zip(fields))
            outlet.Invoke(field);
        foreach (var (outlet, field) in FloatOutlets.Zip(fields.Skip(texts.Length)))
        {
            if (ParseNumber(field) is { } number)
                outlet?.Invoke(number);
        }
    }

    /// <summary>Plain decimals only: no exponent, and not the words for infinity and not-a-number.</summary>
    internal static float? ParseNumber(string field) =>
        float.TryParse(field, NumberStyles.Number, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number) ? number : null;
}
