/*
 * Serves persistent events that name no storage of their own: they share the one instance, find it
 * ready at once, and read or write preferences under a key built from their Guid.
 */
namespace Ostrevan;

/// <summary>Keeps event values in the device's preferences.</summary>
public sealed class GameEventStorageLocal : GameEventStorageBase
{
    private static GameEventStorageLocal? _instance;

    /// <summary>
    /// Created on first use; later reads return the same instance for as long as OrNull still
    /// accepts it.
    /// </summary>
    public static GameEventStorageLocal Instance => _instance = _instance.OrNull() ?? Create<GameEventStorageLocal>();

    public override string StorageName => "Local";

    public override IPrefsProvider PrefsProvider => Persistence.Player;

    public override bool IsReady => true;

    public override IReadOnlyList<string>? GetAvailableOptions(GameEventBase gameEvent) => null;

    /// <summary>
    /// The option is ignored, so no key is refused: Guid "a1" with "initialValue" gives
    /// "GameEvent-a1.initialValue". Changing this format would orphan values already stored.
    /// </summary>
    public override string GenerateKey(GameEventBase gameEvent, int option, string keyName) =>
        $"GameEvent-{gameEvent.Guid}.{keyName}";

    public override void ExecuteWhenReady(Action? action) => action?.Invoke();
}
