/*
 * Keeps the calls left in a field and mirrors them in a store: the cloud's for a slot count, the
 * player's otherwise. InitializePersistentProperties has to run first, since it builds the key for
 * each read and write. Until then the key is empty, which makes Admits put inlets off.
 */
namespace Ostrevan.Wiring;

// A full count is stored as no key at all.
public sealed partial class LimitedCallsFilter
{
    public const string PersistenceKeyPrefix = "LimitedCallsFilter.";

    private string _callLeftKey = "";
    private int _callLeft = -1;

    /// <summary>Negative until the count has been read.</summary>
    public int CallLeft
    {
        get => _callLeft;
        private set
        {
            if (_callLeft == value)
                return;

            _callLeft = value;
            // With a full count of 3, a first call stores 2, and a restore to 3 deletes the key.
            if (value == _callCount)
                Store.DeleteKey(_callLeftKey);
            else
                Store.SetInt(_callLeftKey, value);
        }
    }

    private bool IsInSlot => _cloud && _resetMode == LimitedCallsFilterResetMode.NeverResetSelf;

    private IPrefsProvider Store => IsInSlot ? AppSettings.Cloud : Persistence.Player;

    public void InitializePersistentProperties()
    {
        if (_callLeftKey != "")
            return;

        _callLeftKey = $"{PersistenceKeyPrefix}{_guid.Guid:N}.callLeft";
        if (AppSettings.ResetLimitedCallsOnEveryPlay)
            Store.DeleteKey(_callLeftKey);
        Load();
    }

    /// <summary>
    /// Sets the field, not the property, so that reading writes nothing back.
    /// </summary>
    private void Load() => _callLeft = Store.GetInt(_callLeftKey, _callCount);

    private void Restore() => CallLeft = _callCount;

    /// <summary>Of two copies of a slot, believes the one with fewer calls left.</summary>
    public sealed class LimitedCallsFilterMerger : ICloudMerger
    {
        public string KeyPrefix => PersistenceKeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave)
        {
            // A master without the key counts as full, so the slave's number wins; 1 against the
            // slave's 2 stays.
            if (!slave.HasKey(key) || (master.HasKey(key) && master.GetInt(key) <= slave.GetInt(key)))
                return false;

            master.SetInt(key, slave.GetInt(key), flush: false);
            return true;
        }
    }
}
