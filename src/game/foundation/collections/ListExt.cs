using System.Runtime.InteropServices;

namespace Ostrevan;

public static class ListExt
{
    public const int DefaultCapacity = ArrayExt.DefaultCapacity;

    /// <summary>Grows as <see cref="ArrayExt"/> does. No extension: the list's own method would hide it.</summary>
    public static void EnsureCapacity<T>(List<T> list, int min)
    {
        if (list.Capacity < min)
            list.Capacity = ArrayExt.GrownCapacity(list.Capacity, min);
    }

    /// <param name="createElement">Makes the element of a new index; without it, new elements are the default.</param>
    public static void Resize<T>(this List<T> list, int newCount, Func<int, T>? createElement = null)
    {
        if (newCount < list.Count)
            list.RemoveRange(newCount, list.Count - newCount);

        EnsureCapacity(list, newCount);
        for (int i = list.Count; i < newCount; i++)
            list.Add(createElement is null ? default! : createElement(i));
    }

    /// <summary>Sorts (not stably) only if the list is out of order, and tells whether it did.</summary>
    public static bool SortIfNeeded<T>(this List<T>? list, IComparer<T> comparer, Action? executeBeforeSort = null)
    {
        if (list is null || ArrayExt.IsInOrder(CollectionsMarshal.AsSpan(list), comparer))
            return false;

        executeBeforeSort?.Invoke();
        list.Sort(comparer);
        return true;
    }

    /// <summary>The same by the elements' own comparison, with nulls first.</summary>
    public static bool SortReferenceTypesIfNeeded<T>(this List<T>? list, Action? executeBeforeSort = null)
        where T : class?, IComparable<T>? => list.SortIfNeeded(Comparer<T>.Default, executeBeforeSort);
}
