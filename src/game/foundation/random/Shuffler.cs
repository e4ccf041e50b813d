namespace Ostrevan;

/// <summary>
/// A shuffle bag: each index of a list once per cycle. It starts over when the list's length changes.
/// </summary>
public sealed class Shuffler<T>
{
    private int[] _indices = [];
    private int _index;

    public Shuffler()
    {
    }

    public Shuffler(IReadOnlyList<T> list) => Refill(list.Count);

    public int NextIndex(IReadOnlyList<T> list)
    {
        if (_index == 0 || _indices.Length != list.Count)
            Refill(list.Count);
        return _indices[--_index];
    }

    public T Next(IReadOnlyList<T> list) => list[NextIndex(list)];

    private void Refill(int count)
    {
        if (_indices.Length != count)
            _indices = [.. Enumerable.Range(0, count)];
        RandomTools.Shuffle(_indices);
        _index = count;
    }
}
