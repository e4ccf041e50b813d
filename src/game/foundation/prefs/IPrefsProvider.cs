namespace Ostrevan;

/// <summary>
/// A key-value store. A key holds one value of one kind; a bool is the int 0 or 1, and an object is the JSON text of
/// its stored fields. A batch of writes passes <c>flush: false</c> and ends with one <see cref="Flush"/>.
/// </summary>
public interface IPrefsProvider
{
    bool GetBool(string key, bool defaultValue = false);

    void SetBool(string key, bool value, bool flush = true);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value, bool flush = true);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value, bool flush = true);

    /// <summary>Null where the key holds a value of another kind, in a store that keeps the kinds apart.</summary>
    string? GetString(string key, string defaultValue = "");

    void SetString(string key, string value, bool flush = true);

    /// <summary>Null for an absent key or an empty text.</summary>
    T? GetObject<T>(string key);

    /// <summary>Fields that the stored text does not name keep their values.</summary>
    void GetObjectOverwrite<T>(string key, T objectToOverwrite);

    /// <summary>Null deletes the key.</summary>
    void SetObject<T>(string key, T? value, bool flush = true);

    bool HasKey(string key);

    void DeleteKey(string key, bool flush = true);

    void DeleteAll(bool flush = true);

    void Flush();
}
