/*
 * Compares, hashes and sorts arrays, with null accepted wherever the parameter is nullable. Both
 * equality methods share ElementsMatch and differ only in how they compare two elements.
 * SortIfNeeded first asks IsInOrder, so a range already in order costs one pass and no writes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

public static partial class ArrayExt
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this Array? array) => array is null || array.Length == 0;

    public static bool IsIndexInRange(this Array array, int index) => index >= 0 && index < array.Length;

    /// <summary>Sorts the range (not stably) only if it is out of order, and tells whether it did.</summary>
    public static bool SortIfNeeded<T>(
        this T[]? array, int index, int length, IComparer<T> comparer, Action? executeBeforeSort = null)
    {
        // A null array or one of fewer than two elements returns here, before the range is looked
        // at.
        if (array is not { Length: > 1 } || IsInOrder(array.AsSpan(index, length), comparer))
            return false;

        // Runs only when a sort follows, while the elements still have their old order.
        executeBeforeSort?.Invoke();
        Array.Sort(array, index, length, comparer);
        return true;
    }

    /// <summary>Stable, and quick for a range that is nearly in order.</summary>
    public static void InsertionSort<T>(this T[] array, int startIndex, int count, IComparer<T> comparer)
    {
        for (int next = startIndex + 1; next < startIndex + count; next++)
        {
            var element = array[next];
            int gap = next;
            // The strict comparison stops at an equal element, which keeps the sort stable. With
            // 1, 3, 2 the 3 moves right, the 1 stops the loop, and 2 lands between them.
            for (; gap > startIndex && comparer.Compare(array[gap - 1], element) > 0; gap--)
                array[gap] = array[gap - 1];
            array[gap] = element;
        }
    }

    public static bool ElementsEqual<T>(this T[]? array, T[]? other) where T : IEquatable<T>? =>
        ElementsMatch(array, other, EqualityComparer<T>.Default.Equals);

    public static bool ElementsEqualDefault<T>(this T[]? array, T[]? other) =>
        ElementsMatch(array, other, static (a, b) => Equals(a, b));

    /// <summary>
    /// Depends on order, and gives 0 for null and for an empty array alike. The integers 1, 2 start
    /// from the length 2, become 792 after the last element and 314425 after the first.
    /// </summary>
    public static int GetElementsHashCode<T>(this T[]? array)
    {
        if (array is null)
            return 0;

        int hash = array.Length;
        for (int i = array.Length - 1; i >= 0; i--)
            hash = unchecked(hash * 397) ^ (array[i]?.GetHashCode() ?? 0);
        return hash;
    }

    internal static bool IsInOrder<T>(ReadOnlySpan<T> elements, IComparer<T> comparer)
    {
        for (int i = 1; i < elements.Length; i++)
        {
            // Equal neighbours count as in order.
            if (comparer.Compare(elements[i], elements[i - 1]) < 0)
                return false;
        }

        return true;
    }

    private static bool ElementsMatch<T>(T[]? array, T[]? other, Func<T, T, bool> areEqual)
    {
        // Covers the same array passed twice and two nulls, so past the next check both are
        // non-null.
        if (array == other)
            return true;
        if (array is null || other is null || array.Length != other.Length)
            return false;

        for (int i = 0; i < array.Length; i++)
        {
            if (!areEqual(array[i], other[i]))
                return false;
        }

        return true;
    }
}
