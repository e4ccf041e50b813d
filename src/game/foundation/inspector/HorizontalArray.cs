/*
 * Wraps a one-dimensional array in a serializable record, so that an array of records can stand in
 * for a jagged array. Conversions in both directions pass the array reference along, so a record
 * and its source array share their elements.
 */
namespace Ostrevan;

/// <summary>An array as a record, so that an array of them stores a jagged array.</summary>
[Serializable]
public class HorizontalArray<TSuccessor, TElement> where TSuccessor : HorizontalArray<TSuccessor, TElement>, new()
{
    public TElement[] Elements = [];

    public static implicit operator TElement[](HorizontalArray<TSuccessor, TElement> row) => row.Elements;

    /// <summary>
    /// The result is typed as the base class, but FromArray makes it a TSuccessor.
    /// </summary>
    public static implicit operator HorizontalArray<TSuccessor, TElement>(TElement[] elements) => FromArray(elements);

    public static TSuccessor New(int length, TElement fill = default!) =>
        FromArray(ArrayExt.ArrayWithValues(length, fill));

    public static TElement[] ToArray(TSuccessor row) => row.Elements;

    public static TSuccessor FromArray(TElement[] elements) => new() { Elements = elements };

    /// <summary>
    /// Only the outer array is new; the rows are shared, and a null row throws.
    /// </summary>
    public static TElement[][] ToJaggedArray(TSuccessor[] rows) => Array.ConvertAll(rows, ToArray);

    public static TSuccessor[] FromJaggedArray(TElement[][] rows) => Array.ConvertAll(rows, FromArray);
}

[Serializable]
public sealed class HorizontalArrayBool : HorizontalArray<HorizontalArrayBool, bool>;

[Serializable]
public sealed class HorizontalArrayInt : HorizontalArray<HorizontalArrayInt, int>;

[Serializable]
public sealed class HorizontalArrayString : HorizontalArray<HorizontalArrayString, string>;

[Serializable]
public sealed class HorizontalArrayEntity : HorizontalArray<HorizontalArrayEntity, Entity>;
