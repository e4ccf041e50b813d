using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

/// <summary>
/// Lists kept as a plain array and a count, for hot code. The array may be null before the first insertion. Freed
/// slots are cleared, so that they keep nothing alive. Indices are the caller's to get right.
/// </summary>
public static partial class ArrayExt
{
    public const int DefaultCapacity = 4;
    public const int MaxArrayLength = 2146435071;

    /// <summary>
    /// Grows the array if need be, keeping the first <paramref name="count"/> items; gives its length.
    /// </summary>
    public static int EnsureCapacity<T>([NotNull] ref T[]? array, int count, int minCapacity)
    {
        array ??= [];
        if (array.Length >= minCapacity)
            return array.Length;

        var grown = new T[GrownCapacity(array.Length, minCapacity)];
        Array.Copy(array, grown, count);
        array = grown;
        return grown.Length;
    }

    public static void AddLast<T>([NotNull] ref T[]? array, ref int count, T element)
    {
        EnsureCapacity(ref array, count, count + 1);
        array[count++] = element;
    }

    public static void AddFirst<T>([NotNull] ref T[]? array, ref int count, T element) =>
        AddAt(ref array, ref count, 0, element);

    public static void AddAt<T>([NotNull] ref T[]? array, ref int count, int index, T element)
    {
        EnsureCapacity(ref array, count, count + 1);
        Array.Copy(array, index, array, index + 1, count - index);
        array[index] = element;
        count++;
    }

    public static void RemoveAt<T>(T[] array, ref int count, int index)
    {
        Array.Copy(array, index + 1, array, index, count - index - 1);
        RemoveLast(array, ref count);
    }

    public static void RemoveFirst<T>(T[] array, ref int count) => RemoveAt(array, ref count, 0);

    public static void RemoveLast<T>(T[] array, ref int count) => array[--count] = default!;

    /// <summary>Takes constant time and does not keep the order.</summary>
    public static void RemoveAtAndReplaceByLast<T>(T[] array, ref int count, int index)
    {
        array[index] = array[count - 1];
        RemoveLast(array, ref count);
    }

    /// <summary>Removes the first equal element, keeping the order; false when there is none.</summary>
    public static bool Remove<T>(T[] array, ref int count, T element)
    {
        int index = IndexOf(array, count, element);
        if (index >= 0)
            RemoveAt(array, ref count, index);
        return index >= 0;
    }

    /// <summary>Overwrites the first equal element with the last one; false when there is none.</summary>
    public static bool RemoveAndReplaceByLast<T>(T[] array, ref int count, T element)
    {
        int index = IndexOf(array, count, element);
        if (index >= 0)
            RemoveAtAndReplaceByLast(array, ref count, index);
        return index >= 0;
    }

    /// <summary>Removes every equal element, keeping the order, and gives their number.</summary>
    public static int RemoveAll<T>(T[] array, ref int count, T element)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(array[i], element))
                array[kept++] = array[i];
        }

        int removed = count - kept;
        while (count > kept)
            RemoveLast(array, ref count);
        return removed;
    }

    public static void Clear<T>(T[]? array, ref int count)
    {
        if (count > 0)
            Array.Clear(array!, 0, count);
        count = 0;
    }

    internal static int GrownCapacity(int capacity, int minCapacity) =>
        Math.Max(capacity == 0 ? DefaultCapacity : (int)Math.Min(2L * capacity, MaxArrayLength), minCapacity);

    private static int IndexOf<T>(T[] array, int count, T element) =>
        count == 0 ? -1 : Array.IndexOf(array, element, 0, count);
}
