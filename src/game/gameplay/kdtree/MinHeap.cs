/*
 * Keeps each parent's key no larger than those of its children, in slots 2k + 1 and 2k + 2, so
 * slot 0 holds the smallest.
 */
namespace KDTree;

/// <summary>A binary heap that gives the item with the smallest key.</summary>
public sealed class MinHeap<T>(int capacity = Heap<T>.DEFAULT_SIZE) : Heap<T>(capacity)
{
    public void Insert(float key, T value)
    {
        int slot = Append(key, value);
        while (slot > 0 && Order((slot - 1) / 2, slot))
            slot = (slot - 1) / 2;
    }

    public void RemoveMin()
    {
        Vacate(0);
        for (int slot = 0, child = 1; child < Size; slot = child, child = 2 * slot + 1)
        {
            // The smaller child must rise, or it would end up below its larger sibling.
            if (child + 1 < Size && tKeys[child + 1] < tKeys[child])
                child++;
            if (!Order(slot, child))
                return;
        }
    }
}
