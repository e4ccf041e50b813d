namespace Ostrevan;

/// <summary>A game event whose initial value can outlast the run.</summary>
public abstract class GameEventPersistent<TValue> : GameEvent<TValue>, IChecked
{
    /// <summary>Whether the initial value is stored.</summary>
    [Serialized] private bool _persistent;

    /// <summary>Where it is stored; none means on this device.</summary>
    [Serialized] private GameEventStorageBase? _storage;

    /// <summary>An index into the options that the storage offers.</summary>
    [Serialized] private int _storageOption;

    // Made on first use and kept for the asset's life.
    private string? _persistenceKey;

    protected bool Persistent => _persistent;

    protected GameEventStorageBase Storage => _storage.OrNull() ?? GameEventStorageLocal.Instance;

    /// <summary>Null when the storage does not accept the option; nothing is stored then.</summary>
    protected string? PersistenceKey => _persistenceKey ??= Storage.GenerateKey(this, _storageOption, "initialValue");

    void IChecked.Check(ContentCheck check)
    {
        if (Persistent && string.IsNullOrEmpty(Guid))
            check.Report("a persistent event needs a _guid, or it shares its stored value with others");
    }

    protected sealed override TValue LoadInitialValue(TValue defaultInitialValue)
    {
        if (!Persistent)
            return defaultInitialValue;

        if (!Storage.IsReady)
            Storage.ExecuteWhenReady(OnEnableDelayed);
        else if (PersistenceKey is { } key)
            return Read(Storage.PrefsProvider, key, defaultInitialValue);
        return defaultInitialValue;
    }

    protected sealed override void SaveInitialValue(TValue initialValue)
    {
        if (Persistent && Storage.IsReady && PersistenceKey is { } key)
            Write(Storage.PrefsProvider, key, initialValue);
    }

    protected abstract TValue Read(IPrefsProvider prefs, string key, TValue fallback);

    protected abstract void Write(IPrefsProvider prefs, string key, TValue value);
}
