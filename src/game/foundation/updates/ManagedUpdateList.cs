namespace Ostrevan;

/// <summary>
/// Listeners that know their own slot, walked from last to first. The list may change during a pass: whoever stays
/// is called exactly once, and a newcomer waits for the next pass.
/// </summary>
internal sealed class ManagedUpdateList<T>(Func<T, int> getIndex, Action<T, int> setIndex) where T : class
{
    private T[] _listeners = new T[ManagedUpdateDispatcher.DefaultCapacity];
    private int _count;

    // The slots below the cursor are still to be called; -1 between passes.
    private int _cursor = -1;

    public void EnsureCapacity(int capacity) => ArrayExt.EnsureCapacity(ref _listeners, _count, capacity);

    public void Add(T listener)
    {
        setIndex(listener, _count);
        ArrayExt.AddLast(ref _listeners, ref _count, listener);
    }

    public void Remove(T listener)
    {
        int hole = getIndex(listener);
        ArgumentOutOfRangeException.ThrowIfNegative(hole, nameof(listener));

        _count--;
        if (_count < _cursor)
        {
            _cursor = _count;
        }
        else if (hole < _cursor)
        {
            // The last listener has had its turn, so it must not land below the cursor: move the hole up first.
            Move(--_cursor, hole);
            hole = _cursor;
        }

        Move(_count, hole);
        setIndex(listener, -1);
        _listeners[_count] = null!;
    }

    public Pass GetEnumerator()
    {
        _cursor = _count;
        return new Pass(this);
    }

    private void Move(int from, int to)
    {
        _listeners[to] = _listeners[from];
        setIndex(_listeners[to], to);
    }

    public readonly struct Pass(ManagedUpdateList<T> list) : IDisposable
    {
        public T Current => list._listeners[list._cursor];

        public bool MoveNext() => --list._cursor >= 0;

        public void Dispose() => list._cursor = -1;
    }
}
