using System.Text.Json;

namespace Ostrevan;

/// <summary>
/// Decides, for the keys of one prefix, what two copies of a slot agree on. Every such class is found and used.
/// </summary>
public interface ICloudMerger
{
    /// <summary>Up to and including a key's first point.</summary>
    string KeyPrefix { get; }

    /// <summary>
    /// Writes the winning value into the master, without a flush. Returns whether the master changed.
    /// </summary>
    bool Merge(string key, IPrefsProvider master, IPrefsProvider slave);
}

public static class SlotValues
{
    /// <summary>Takes the other's number if it is greater; an absent one counts as 0.</summary>
    public static bool TakeGreaterInt(this IPrefsProvider master, string key, IPrefsProvider slave)
    {
        bool isGreater = slave.GetInt(key) > master.GetInt(key);
        if (isGreater)
            master.SetInt(key, slave.GetInt(key), flush: false);
        return isGreater;
    }

    /// <summary>The stored record; a new one if it is absent or unreadable.</summary>
    public static T GetRecordOrNew<T>(this IPrefsProvider store, string key) where T : class, new()
    {
        try
        {
            return store.GetObject<T>(key) ?? new T();
        }
        catch (JsonException)
        {
            return new T();
        }
    }
}
