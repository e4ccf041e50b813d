namespace KDTree;

/// <summary>The storage of a priority queue: items and their keys in two growing arrays.</summary>
public abstract class Heap<T>(int capacity)
{
    public const int DEFAULT_SIZE = 64;

    private protected float[] tKeys = new float[Math.Max(capacity, 1)];
    private protected T[] tData = new T[Math.Max(capacity, 1)];

    public int Size { get; private set; }

    public int Capacity => tKeys.Length;

    public T Min => tData[Filled(0)];

    public float MinKey => tKeys[Filled(0)];

    public void Clear() => Size = 0;

    private protected int Filled(int slot) =>
        Size > 0 ? slot : throw new InvalidOperationException("The heap is empty.");

    /// <summary>Returns the slot that the pair was put in.</summary>
    private protected int Append(float key, T value)
    {
        if (Size == Capacity)
        {
            Array.Resize(ref tKeys, Size * 2);
            Array.Resize(ref tData, Size * 2);
        }

        (tKeys[Size], tData[Size]) = (key, value);
        return Size++;
    }

    /// <summary>Removes the pair in a slot by moving the last one there.</summary>
    private protected void Vacate(int slot)
    {
        Swap(Filled(slot), Size - 1);
        tData[--Size] = default!;
    }

    /// <summary>Makes the key in the first slot the smaller one; true when that took a swap.</summary>
    private protected bool Order(int first, int second)
    {
        if (!(tKeys[second] < tKeys[first]))
            return false;

        Swap(first, second);
        return true;
    }

    private void Swap(int a, int b)
    {
        (tKeys[a], tKeys[b]) = (tKeys[b], tKeys[a]);
        (tData[a], tData[b]) = (tData[b], tData[a]);
    }
}
