/*
 * Creates, copies and resamples arrays. The creating methods differ in what fills the slots: one
 * shared value, a new object for each, or a new row for each. Both CloneFromOther overloads end in
 * the same loop, which leaves the copying of an element to a delegate. Scale works in place once
 * the array is large enough, and takes its positions from MapIndex.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

public static partial class ArrayExt
{
    /// <summary>Deep-copies one element. The destination holds its old element when the array is reused.</summary>
    public delegate void CloneFromOtherArrayElement<T>(ref T destination, T source);

    public static void SetAllValues<T>(this T[] array, T value) => Array.Fill(array, value);

    public static void SetAllValues<T>(this T[] array, int count, T value) => Array.Fill(array, value, 0, count);

    /// <summary>
    /// For a reference type every slot holds the same object; ArrayWithNewInstances gives each slot
    /// its own.
    /// </summary>
    public static T[] ArrayWithValues<T>(int length, T value)
    {
        var array = new T[length];
        array.SetAllValues(value);
        return array;
    }

    public static T[] ArrayWithNewInstances<T>(int length) where T : new() => ArrayWithNewInstances<T, T>(length);

    public static TResult[] ArrayWithNewInstances<TResult, TCreate>(int length) where TCreate : TResult, new()
    {
        var array = new TResult[length];
        for (int i = length - 1; i >= 0; i--)
            array[i] = new TCreate();
        return array;
    }

    public static T[][] JaggedArray<T>(int rows, int cols)
    {
        var array = new T[rows][];
        for (int row = rows - 1; row >= 0; row--)
            array[row] = new T[cols];
        return array;
    }

    /// <summary>Makes the array a shallow copy of the other, reusing it when its length fits.</summary>
    public static void CloneFromOther<T>([NotNullIfNotNull(nameof(other))] ref T[]? array, T[]? other) =>
        CloneFromOther(ref array, other, static (ref destination, source) => destination = source);

    public static void CloneFromOther<T>(
        [NotNullIfNotNull(nameof(other))] ref T[]? array,
        T[]? other,
        CloneFromOtherArrayElement<T> cloneFromOtherArrayElement)
    {
        if (other is null)
        {
            array = null;
            return;
        }

        // A new array hands the delegate default elements as destinations, a reused one the old
        // elements.
        if (array is null || array.Length != other.Length)
            array = new T[other.Length];
        for (int i = 0; i < other.Length; i++)
            cloneFromOtherArrayElement(ref array[i], other[i]);
    }

    /// <summary>
    /// Spreads the first <paramref name="oldCount"/> elements evenly over <paramref name="newCount"/> slots, keeping
    /// both ends: shrinking drops elements, and stretching puts <paramref name="defaultElement"/> in the gaps.
    /// </summary>
    public static void Scale<T>(ref T[] array, int oldCount, int newCount, T defaultElement = default!)
    {
        // A new count of zero leaves the array as it is.
        if (oldCount == newCount || newCount == 0)
            return;

        EnsureCapacity(ref array, oldCount, newCount);
        if (newCount < oldCount)
        {
            // Going forwards is needed, since each source lies at or after its target. From 5 to
            // 3, slots 1 and 2 take elements 2 and 4. The array is not shortened, and slots past
            // the new count keep their old contents.
            for (int i = 1; i < newCount; i++)
                array[i] = array[MapIndex(i, newCount, oldCount)];
            return;
        }

        int source = oldCount - 1;
        // Going backwards is needed, since an element only moves to an equal or higher slot. From
        // 3 to 5, elements 2, 1 and 0 go to slots 4, 2 and 0, and slots 3 and 1 get the default.
        for (int i = newCount - 1; i >= 0; i--)
            array[i] = source >= 0 && MapIndex(source, oldCount, newCount) == i ? array[source--] : defaultElement;
    }

    /// <summary>
    /// Index 0 is answered apart because a count of one would make the divisor zero.
    /// </summary>
    private static int MapIndex(int index, int fromCount, int toCount) =>
        index == 0 ? 0 : Scalar.RoundToInt((toCount - 1.0) / (fromCount - 1) * index);
}
