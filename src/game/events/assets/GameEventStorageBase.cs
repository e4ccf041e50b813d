namespace Ostrevan;

/// <summary>A place where persistent game events keep their values.</summary>
public abstract class GameEventStorageBase : DataAsset
{
    public abstract string StorageName { get; }

    public abstract IPrefsProvider PrefsProvider { get; }

    /// <summary>Whether values can be read and written now. Once true, it stays true.</summary>
    public abstract bool IsReady { get; }

    /// <summary>The names of the ways in which the event can be stored; null when there is no choice.</summary>
    public abstract IReadOnlyList<string>? GetAvailableOptions(GameEventBase gameEvent);

    /// <summary>The key of one value of the event; null for an option that is not on offer.</summary>
    public abstract string? GenerateKey(GameEventBase gameEvent, int option, string keyName);

    public abstract void ExecuteWhenReady(Action action);
}
