namespace Ostrevan;

/// <summary>The device's preferences.</summary>
public class PlayerPrefsProvider : PrefsProviderBase
{
    public override int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public override void SetInt(string key, int value, bool flush = true)
    {
        Preferences.SetInt(key, value);
        FlushIf(flush);
    }

    public override float GetFloat(string key, float defaultValue = 0f) => Preferences.GetFloat(key, defaultValue);

    public override void SetFloat(string key, float value, bool flush = true)
    {
        Preferences.SetFloat(key, value);
        FlushIf(flush);
    }

    public override string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public override void SetString(string key, string value, bool flush = true)
    {
        Preferences.SetString(key, value);
        FlushIf(flush);
    }

    public override bool HasKey(string key) => Preferences.Has(key);

    public override void DeleteKey(string key, bool flush = true)
    {
        Preferences.Delete(key);
        FlushIf(flush);
    }

    public override void DeleteAll(bool flush = true)
    {
        Preferences.DeleteAll();
        FlushIf(flush);
    }

    public override void Flush() => Preferences.Save();
}
