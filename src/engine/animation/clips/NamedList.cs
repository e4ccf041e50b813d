namespace Ostrevan.Engine;

/// <summary>A record that takes its name from its key in a <see cref="NamedList{T}"/>.</summary>
public interface INamed
{
    string Name { get; set; }
}

/// <summary>Records in order, written in content as a map from their names.</summary>
[Serializable]
public sealed class NamedList<T> : IReadFromContent where T : class, INamed, new()
{
    public T[] Items { get; private set; } = [];

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        if (node is not DataMap map)
        {
            reader.Report(node, "expected names with their values");
            return;
        }

        Items = [.. map.Select(entry =>
        {
            var item = reader.Read<T>(entry.Value) ?? new T();
            item.Name = entry.Key.Text;
            return item;
        })];
    }
}
