namespace Ostrevan.Engine;

/// <summary>A list borrowed for one <c>using</c> block, safe under re-entry. Main thread only.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Free = new();

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Free.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        Free.Push(Items);
    }
}
