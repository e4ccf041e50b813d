namespace Ostrevan;

/// <summary>Keeps bools and objects in a store that only knows ints, floats and texts.</summary>
public abstract class PrefsProviderBase : IPrefsProvider
{
    public virtual bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public virtual void SetBool(string key, bool value, bool flush = true) => SetInt(key, value ? 1 : 0, flush);

    public abstract int GetInt(string key, int defaultValue = 0);

    public abstract void SetInt(string key, int value, bool flush = true);

    public abstract float GetFloat(string key, float defaultValue = 0f);

    public abstract void SetFloat(string key, float value, bool flush = true);

    public abstract string? GetString(string key, string defaultValue = "");

    public abstract void SetString(string key, string value, bool flush = true);

    public virtual T? GetObject<T>(string key) =>
        GetString(key) is { Length: > 0 } json ? StoredJson.FromJson<T>(json) : default;

    public virtual void GetObjectOverwrite<T>(string key, T objectToOverwrite)
    {
        if (GetString(key) is { Length: > 0 } json)
            StoredJson.Overlay(json, objectToOverwrite!);
    }

    public virtual void SetObject<T>(string key, T? value, bool flush = true)
    {
        if (value is null)
            DeleteKey(key, flush);
        else
            SetString(key, StoredJson.ToJson(value), flush);
    }

    public abstract bool HasKey(string key);

    public abstract void DeleteKey(string key, bool flush = true);

    public abstract void DeleteAll(bool flush = true);

    public abstract void Flush();

    protected void FlushIf(bool flush)
    {
        if (flush)
            Flush();
    }
}
