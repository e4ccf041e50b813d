namespace Ostrevan;

/// <summary>
/// A store in memory; a subclass persists it in <see cref="Flush"/>. Reading a number or a date from a key of another
/// kind throws an <see cref="InvalidCastException"/>, and reading text from one gives null.
/// </summary>
/// <param name="data">Adopted, not copied.</param>
public class DictionaryPrefsProvider(Dictionary<string, object> data) : PrefsProviderBase
{
    public DictionaryPrefsProvider() : this([])
    {
    }

    public int Count => Data.Count;

    /// <summary>Each value is an int, a float, a string or a <see cref="DateTime"/>.</summary>
    protected Dictionary<string, object> Data { get; set; } = data;

    /// <summary>Set by every write; a subclass clears it once it has saved.</summary>
    protected bool IsDirty { get; set; }

    public override int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public override void SetInt(string key, int value, bool flush = true) => Set(key, value, flush);

    public override float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public override void SetFloat(string key, float value, bool flush = true) => Set(key, value, flush);

    /// <summary>Null for a key that holds a value of another kind.</summary>
    public override string? GetString(string key, string defaultValue = "") =>
        Data.TryGetValue(key, out object? value) ? value as string : defaultValue;

    public override void SetString(string key, string value, bool flush = true) => Set(key, value, flush);

    public DateTime GetDateTime(string key) => Get(key, default(DateTime));

    public void SetDateTime(string key, DateTime value, bool flush = true) => Set(key, value, flush);

    public override bool HasKey(string key) => Data.ContainsKey(key);

    public override void DeleteKey(string key, bool flush = true)
    {
        Data.Remove(key);
        MarkChanged(flush);
    }

    public override void DeleteAll(bool flush = true)
    {
        Data.Clear();
        MarkChanged(flush);
    }

    public override void Flush()
    {
    }

    public override string ToString() => Data is null
        ? "{null}"
        : $"{{\n{string.Concat(Data.Select(entry => $"    {entry.Key} = \"{entry.Value}\"\n"))}}}";

    private T Get<T>(string key, T defaultValue) => Data.TryGetValue(key, out object? value) ? (T)value : defaultValue;

    private void Set(string key, object value, bool flush)
    {
        Data[key] = value;
        MarkChanged(flush);
    }

    private void MarkChanged(bool flush)
    {
        IsDirty = true;
        FlushIf(flush);
    }
}
