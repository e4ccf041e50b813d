namespace Ostrevan.Engine;

/// <summary>A map in a notation of its own, read key by key.</summary>
public readonly record struct MapFields(DataMap Map, ContentReader Reader)
{
    public bool Has(string key) => Map[key] is not null;

    public T Get<T>(string key, T fallback) =>
        Map[key] is { } node ? (T)Reader.Read(node, typeof(T), fallback)! : fallback;

    /// <param name="subject">What the map describes, such as "a part".</param>
    public void ReportUnknown(string subject, string[] keys)
    {
        foreach (var (key, _) in Map.Without(keys))
            Reader.Report(key, $"{subject} has no '{key}'{Spelling.Hint(key.Text, keys)}");
    }

    public void Report(string message) => Reader.Report(Map, message);
}
