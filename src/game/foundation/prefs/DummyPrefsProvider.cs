namespace Ostrevan;

/// <summary>A store that keeps nothing.</summary>
public sealed class DummyPrefsProvider : PrefsProviderBase
{
    public override int GetInt(string key, int defaultValue = 0) => defaultValue;

    public override float GetFloat(string key, float defaultValue = 0f) => defaultValue;

    public override string GetString(string key, string defaultValue = "") => defaultValue;

    public override bool HasKey(string key) => false;

    public override void SetInt(string key, int value, bool flush = true) { }

    public override void SetFloat(string key, float value, bool flush = true) { }

    public override void SetString(string key, string value, bool flush = true) { }

    public override void DeleteKey(string key, bool flush = true) { }

    public override void DeleteAll(bool flush = true) { }

    public override void Flush() { }
}
