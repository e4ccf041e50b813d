/*
 * Lets code that holds only the store, such as GameEventStorageCloud, use it as an IPrefsProvider
 * without knowing which slot is played. The slot is looked up anew at each call, so after a slot
 * change the same key reads another slot's value.
 */
namespace Ostrevan;

// Every read and write goes to the current slot.
public sealed partial class CloudStore : IPrefsProvider
{
    /// <summary>
    /// Slot is null before Initialize has built the slots, while the index is -1 and after
    /// WhenDisabled; a read then throws rather than returning its default value.
    /// </summary>
    private CloudSlot Current => Slot ?? throw new InvalidOperationException("No save slot is current yet.");

    public bool GetBool(string key, bool defaultValue = false) => Current.GetBool(key, defaultValue);

    public void SetBool(string key, bool value, bool flush = true) => Current.SetBool(key, value, flush);

    public int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public void SetInt(string key, int value, bool flush = true) => Current.SetInt(key, value, flush);

    /// <inheritdoc cref="CloudSlot.GetUnixTime"/>
    public long GetUnixTime(string key) => Current.GetUnixTime(key);

    /// <inheritdoc cref="CloudSlot.SetUnixTime"/>
    public void SetUnixTime(string key, long seconds, bool flush = true) => Current.SetUnixTime(key, seconds, flush);

    public float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value, bool flush = true) => Current.SetFloat(key, value, flush);

    public string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public void SetString(string key, string value, bool flush = true) => Current.SetString(key, value, flush);

    public T? GetObject<T>(string key) => Current.GetObject<T>(key);

    public void GetObjectOverwrite<T>(string key, T objectToOverwrite) =>
        Current.GetObjectOverwrite(key, objectToOverwrite);

    public void SetObject<T>(string key, T? value, bool flush = true) => Current.SetObject(key, value, flush);

    public bool HasKey(string key) => Current.HasKey(key);

    public void DeleteKey(string key, bool flush = true) => Current.DeleteKey(key, flush);

    /// <summary>
    /// Unlike CloudSlot.Empty, this raises no generation, so the emptied slot gains no precedence
    /// over older copies.
    /// </summary>
    public void DeleteAll(bool flush = true) => Current.DeleteAll(flush);

    /// <summary>
    /// A failed write does not throw; the store's SaveFailed tells of the first in a run.
    /// </summary>
    public void Flush() => Current.Flush();
}
