namespace Ostrevan.Engine;

/// <summary>What is written for one part of a mesh.</summary>
internal readonly record struct PartFields(DataMap Map, ContentReader Reader)
{
    public bool Has(string key) => Map[key] is not null;

    public T Get<T>(string key, T fallback) =>
        Map[key] is { } node ? (T)Reader.Read(node, typeof(T), fallback)! : fallback;

    public void Report(string message) => Reader.Report(Map, message);
}
