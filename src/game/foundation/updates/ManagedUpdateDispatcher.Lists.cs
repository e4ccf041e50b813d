namespace Ostrevan;

// Register only a listener whose index is -1, and unregister only one that is in that very list. The lists outlive
// scenes, so each listener's owner takes it out again.
//
// Each list is an array, a count and a pass cursor. Slots 0 to count-1 hold the listeners and every later slot is
// empty. A pass walks from the last slot down to the first; its cursor is the slot being called, and -1 between
// passes. The list may change during a pass: whoever stays is called exactly once, and a newcomer waits for the next.
public sealed partial class ManagedUpdateDispatcher
{
    public const int DefaultCapacity = 1024;

    private static IManagedUpdate[] _updates = new IManagedUpdate[DefaultCapacity];
    private static int _updateIndex = -1;
    private static int _updateCount;

    private static IManagedLateUpdate[] _lateUpdates = new IManagedLateUpdate[DefaultCapacity];
    private static int _lateUpdateIndex = -1;
    private static int _lateUpdateCount;

    private static IManagedFixedUpdate[] _fixedUpdates = new IManagedFixedUpdate[DefaultCapacity];
    private static int _fixedUpdateIndex = -1;
    private static int _fixedUpdateCount;

    private static IManagedAnyUpdate[] _anyUpdates = new IManagedAnyUpdate[DefaultCapacity];
    private static int _anyUpdateIndex = -1;
    private static int _anyUpdateCount;

    private static IManagedAnyUpdate[] _anyLateUpdates = new IManagedAnyUpdate[DefaultCapacity];
    private static int _anyLateUpdateIndex = -1;
    private static int _anyLateUpdateCount;

    private static IManagedAnyUpdate[] _anyFixedUpdates = new IManagedAnyUpdate[DefaultCapacity];
    private static int _anyFixedUpdateIndex = -1;
    private static int _anyFixedUpdateCount;

    private static readonly Action<IManagedUpdate, int> SetUpdateIndex = static (l, i) => l.UpdateIndex = i;
    private static readonly Action<IManagedLateUpdate, int> SetLateUpdateIndex = static (l, i) => l.LateUpdateIndex = i;
    private static readonly Action<IManagedFixedUpdate, int> SetFixedUpdateIndex =
        static (l, i) => l.FixedUpdateIndex = i;
    private static readonly Action<IManagedAnyUpdate, int> SetAnyUpdateIndex = static (l, i) => l.AnyUpdateIndex = i;

    public static void RegisterUpdate(IManagedUpdate listener) =>
        Add(ref _updates, ref _updateCount, listener, SetUpdateIndex);

    public static void UnregisterUpdate(IManagedUpdate listener) =>
        Remove(_updates, ref _updateCount, ref _updateIndex, listener, listener.UpdateIndex, SetUpdateIndex);

    public static void RegisterLateUpdate(IManagedLateUpdate listener) =>
        Add(ref _lateUpdates, ref _lateUpdateCount, listener, SetLateUpdateIndex);

    public static void UnregisterLateUpdate(IManagedLateUpdate listener) =>
        Remove(_lateUpdates, ref _lateUpdateCount, ref _lateUpdateIndex, listener, listener.LateUpdateIndex,
            SetLateUpdateIndex);

    public static void RegisterFixedUpdate(IManagedFixedUpdate listener) =>
        Add(ref _fixedUpdates, ref _fixedUpdateCount, listener, SetFixedUpdateIndex);

    public static void UnregisterFixedUpdate(IManagedFixedUpdate listener) =>
        Remove(_fixedUpdates, ref _fixedUpdateCount, ref _fixedUpdateIndex, listener, listener.FixedUpdateIndex,
            SetFixedUpdateIndex);

    public static void RegisterAnyUpdate(IManagedAnyUpdate listener) =>
        Add(ref _anyUpdates, ref _anyUpdateCount, listener, SetAnyUpdateIndex);

    public static void UnregisterAnyUpdate(IManagedAnyUpdate listener) =>
        Remove(_anyUpdates, ref _anyUpdateCount, ref _anyUpdateIndex, listener, listener.AnyUpdateIndex,
            SetAnyUpdateIndex);

    public static void RegisterAnyLateUpdate(IManagedAnyUpdate listener) =>
        Add(ref _anyLateUpdates, ref _anyLateUpdateCount, listener, SetAnyUpdateIndex);

    public static void UnregisterAnyLateUpdate(IManagedAnyUpdate listener) =>
        Remove(_anyLateUpdates, ref _anyLateUpdateCount, ref _anyLateUpdateIndex, listener, listener.AnyUpdateIndex,
            SetAnyUpdateIndex);

    public static void RegisterAnyFixedUpdate(IManagedAnyUpdate listener) =>
        Add(ref _anyFixedUpdates, ref _anyFixedUpdateCount, listener, SetAnyUpdateIndex);

    public static void UnregisterAnyFixedUpdate(IManagedAnyUpdate listener) =>
        Remove(_anyFixedUpdates, ref _anyFixedUpdateCount, ref _anyFixedUpdateIndex, listener,
            listener.AnyUpdateIndex, SetAnyUpdateIndex);

    /// <summary>An unknown phase does nothing.</summary>
    public static void RegisterAnyManagedUpdate(IManagedAnyUpdate listener, ManagedUpdateType updateType)
    {
        switch (updateType)
        {
            case ManagedUpdateType.Update:
                RegisterAnyUpdate(listener);
                break;
            case ManagedUpdateType.LateUpdate:
                RegisterAnyLateUpdate(listener);
                break;
            case ManagedUpdateType.FixedUpdate:
                RegisterAnyFixedUpdate(listener);
                break;
        }
    }

    /// <inheritdoc cref="RegisterAnyManagedUpdate"/>
    public static void UnregisterAnyManagedUpdate(IManagedAnyUpdate listener, ManagedUpdateType updateType)
    {
        switch (updateType)
        {
            case ManagedUpdateType.Update:
                UnregisterAnyUpdate(listener);
                break;
            case ManagedUpdateType.LateUpdate:
                UnregisterAnyLateUpdate(listener);
                break;
            case ManagedUpdateType.FixedUpdate:
                UnregisterAnyFixedUpdate(listener);
                break;
        }
    }

    /// <summary>Makes room for that many listeners in each of the six lists.</summary>
    public static void EnsureCapacity(int capacity)
    {
        ArrayExt.EnsureCapacity(ref _updates!, _updateCount, capacity);
        ArrayExt.EnsureCapacity(ref _lateUpdates!, _lateUpdateCount, capacity);
        ArrayExt.EnsureCapacity(ref _fixedUpdates!, _fixedUpdateCount, capacity);
        ArrayExt.EnsureCapacity(ref _anyUpdates!, _anyUpdateCount, capacity);
        ArrayExt.EnsureCapacity(ref _anyLateUpdates!, _anyLateUpdateCount, capacity);
        ArrayExt.EnsureCapacity(ref _anyFixedUpdates!, _anyFixedUpdateCount, capacity);
    }

    private static void Add<T>(ref T[] listeners, ref int count, T listener, Action<T, int> setIndex)
    {
        MainThread.Guard();
        setIndex(listener, count);
        ArrayExt.AddLast(ref listeners!, ref count, listener);
    }

    private static void Remove<T>(
        T[] listeners, ref int count, ref int cursor, T listener, int hole, Action<T, int> setIndex)
    {
        MainThread.Guard();
        ArgumentOutOfRangeException.ThrowIfNegative(hole, nameof(listener));

        count--;
        if (count < cursor)
        {
            // The slot being called has gone; every listener still due lies below the new count.
            cursor = count;
        }
        else if (hole < cursor)
        {
            // The last listener has had its turn, so it must not land below the cursor: move the hole up first.
            Move(listeners, --cursor, hole, setIndex);
            hole = cursor;
        }

        Move(listeners, count, hole, setIndex);
        setIndex(listener, -1);
        listeners[count] = default!;
    }

    private static void Move<T>(T[] listeners, int from, int to, Action<T, int> setIndex)
    {
        listeners[to] = listeners[from];
        setIndex(listeners[to], to);
    }
}
