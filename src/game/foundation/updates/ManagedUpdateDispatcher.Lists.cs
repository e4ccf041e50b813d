namespace Ostrevan;

// Register only a listener whose index is -1, and unregister only one that is in that very list. The lists outlive
// scenes, so each listener's owner takes it out again.
public sealed partial class ManagedUpdateDispatcher
{
    public const int DefaultCapacity = 1024;

    private static readonly ManagedUpdateList<IManagedUpdate> _updates =
        new(listener => listener.UpdateIndex, (listener, index) => listener.UpdateIndex = index);

    private static readonly ManagedUpdateList<IManagedLateUpdate> _lateUpdates =
        new(listener => listener.LateUpdateIndex, (listener, index) => listener.LateUpdateIndex = index);

    private static readonly ManagedUpdateList<IManagedFixedUpdate> _fixedUpdates =
        new(listener => listener.FixedUpdateIndex, (listener, index) => listener.FixedUpdateIndex = index);

    private static readonly ManagedUpdateList<IManagedAnyUpdate> _anyUpdates = NewAnyList();
    private static readonly ManagedUpdateList<IManagedAnyUpdate> _anyLateUpdates = NewAnyList();
    private static readonly ManagedUpdateList<IManagedAnyUpdate> _anyFixedUpdates = NewAnyList();

    public static void RegisterUpdate(IManagedUpdate listener) => _updates.Add(listener);

    public static void UnregisterUpdate(IManagedUpdate listener) => _updates.Remove(listener);

    public static void RegisterLateUpdate(IManagedLateUpdate listener) => _lateUpdates.Add(listener);

    public static void UnregisterLateUpdate(IManagedLateUpdate listener) => _lateUpdates.Remove(listener);

    public static void RegisterFixedUpdate(IManagedFixedUpdate listener) => _fixedUpdates.Add(listener);

    public static void UnregisterFixedUpdate(IManagedFixedUpdate listener) => _fixedUpdates.Remove(listener);

    public static void RegisterAnyUpdate(IManagedAnyUpdate listener) => _anyUpdates.Add(listener);

    public static void UnregisterAnyUpdate(IManagedAnyUpdate listener) => _anyUpdates.Remove(listener);

    public static void RegisterAnyLateUpdate(IManagedAnyUpdate listener) => _anyLateUpdates.Add(listener);

    public static void UnregisterAnyLateUpdate(IManagedAnyUpdate listener) => _anyLateUpdates.Remove(listener);

    public static void RegisterAnyFixedUpdate(IManagedAnyUpdate listener) => _anyFixedUpdates.Add(listener);

    public static void UnregisterAnyFixedUpdate(IManagedAnyUpdate listener) => _anyFixedUpdates.Remove(listener);

    /// <summary>An unknown phase does nothing.</summary>
    public static void RegisterAnyManagedUpdate(IManagedAnyUpdate listener, ManagedUpdateType updateType) =>
        AnyListOf(updateType)?.Add(listener);

    /// <inheritdoc cref="RegisterAnyManagedUpdate"/>
    public static void UnregisterAnyManagedUpdate(IManagedAnyUpdate listener, ManagedUpdateType updateType) =>
        AnyListOf(updateType)?.Remove(listener);

    /// <summary>Makes room for that many listeners in each of the six lists.</summary>
    public static void EnsureCapacity(int capacity)
    {
        _updates.EnsureCapacity(capacity);
        _lateUpdates.EnsureCapacity(capacity);
        _fixedUpdates.EnsureCapacity(capacity);
        _anyUpdates.EnsureCapacity(capacity);
        _anyLateUpdates.EnsureCapacity(capacity);
        _anyFixedUpdates.EnsureCapacity(capacity);
    }

    private static ManagedUpdateList<IManagedAnyUpdate> NewAnyList() =>
        new(listener => listener.AnyUpdateIndex, (listener, index) => listener.AnyUpdateIndex = index);

    private static ManagedUpdateList<IManagedAnyUpdate>? AnyListOf(ManagedUpdateType updateType) => updateType switch
    {
        ManagedUpdateType.Update => _anyUpdates,
        ManagedUpdateType.LateUpdate => _anyLateUpdates,
        ManagedUpdateType.FixedUpdate => _anyFixedUpdates,
        _ => null,
    };
}
