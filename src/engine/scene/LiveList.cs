namespace Ostrevan.Engine;

/// <summary>
/// An ordered set that may change while it is walked: a removed item is not visited any more, and an added one waits
/// for the next walk. Adding and removing take constant time, and a walk allocates nothing.
/// </summary>
public sealed class LiveList<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walkers;

    public int Count => _slotOf.Count;

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public void Add(T item)
    {
        MainThread.Guard();
        CloseGaps();
        if (_slotOf.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    public void Remove(T item)
    {
        MainThread.Guard();
        if (_slotOf.Remove(item, out int slot))
            _slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        MainThread.Guard();
        CloseGaps();
        _walkers++;
        return new Enumerator(this);
    }

    private void CloseGaps()
    {
        if (_walkers > 0 || _slots.Count <= Count * 2)
            return;

        _slots.RemoveAll(static item => item is null);
        for (int slot = 0; slot < _slots.Count; slot++)
            _slotOf[_slots[slot]!] = slot;
    }

    public struct Enumerator(LiveList<T> list) : IDisposable
    {
        private readonly int _end = list._slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (list._slots[_next++] is not { } item)
                    continue;

                Current = item;
                return true;
            }

            return false;
        }

        public readonly void Dispose() => list._walkers--;
    }
}
