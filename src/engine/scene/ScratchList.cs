namespace Ostrevan.Engine;

/// <summary>
/// A list borrowed for one <c>using</c> block, safe under re-entry. Main thread only: two threads renting at once
/// would share a list, or tear the stack of free ones.
/// </summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Free = new();

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent()
    {
        MainThread.Guard();
        return new(Free.TryPop(out var list) ? list : []);
    }

    public void Dispose()
    {
        MainThread.Guard();
        Items.Clear();
        Free.Push(Items);
    }
}
