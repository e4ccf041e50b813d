namespace KDTree;

/// <summary>
/// Gives both the smallest and the largest key. Node k has its low key in slot 2k and its high key in slot 2k + 1, and
/// its interval holds those of its children. The last node may have one key, which is then both.
/// </summary>
public sealed class IntervalHeap<T>(int capacity = Heap<T>.DEFAULT_SIZE) : Heap<T>(capacity)
{
    public T Max => tData[Filled(High(0))];

    public float MaxKey => tKeys[Filled(High(0))];

    private int NodeCount => (Size + 1) / 2;

    public void Insert(float key, T value)
    {
        int last = Append(key, value) / 2;
        Order(Low(last), High(last));
        for (int node = last; node > 0 && Order(Low(Parent(node)), Low(node));)
            node = Parent(node);
        for (int node = last; node > 0 && Order(High(node), High(Parent(node)));)
            node = Parent(node);
    }

    public void RemoveMin()
    {
        Vacate(0);
        SiftLowDown();
    }

    public void RemoveMax()
    {
        Vacate(High(0));
        SiftHighDown();
    }

    public void ReplaceMin(float key, T value)
    {
        RemoveMin();
        Insert(key, value);
    }

    public void ReplaceMax(float key, T value)
    {
        RemoveMax();
        Insert(key, value);
    }

    private static int Parent(int node) => (node - 1) / 2;

    private static int Low(int node) => 2 * node;

    private int High(int node) => Math.Min(2 * node + 1, Size - 1);

    private void SiftLowDown()
    {
        for (int node = 0, child = 1; node < NodeCount; node = child, child = 2 * node + 1)
        {
            Order(Low(node), High(node));
            if (child + 1 < NodeCount && tKeys[Low(child + 1)] < tKeys[Low(child)])
                child++;
            if (child >= NodeCount || !Order(Low(node), Low(child)))
                return;
        }
    }

    private void SiftHighDown()
    {
        for (int node = 0, child = 1; node < NodeCount; node = child, child = 2 * node + 1)
        {
            Order(Low(node), High(node));
            if (child + 1 < NodeCount && tKeys[High(child + 1)] > tKeys[High(child)])
                child++;
            if (child >= NodeCount || !Order(High(child), High(node)))
                return;
        }
    }
}
