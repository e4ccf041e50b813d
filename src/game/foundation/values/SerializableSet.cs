/*
 * Copies the set into a serialized list before storing and rebuilds it after loading, so changes
 * to Set reach the list only through BeforeStore.
 */
namespace Ostrevan;

/// <summary>A set that is stored as a list.</summary>
[Serializable]
public class SerializableSet<T> : IStoreHooks
{
    [Serialized] private List<T> _data = [];

    public HashSet<T> Set { get; } = [];

    public void BeforeStore()
    {
        _data.Clear();
        _data.AddRange(Set);
    }

    public void AfterLoad()
    {
        Set.Clear();
        Set.UnionWith(_data);
    }
}

[Serializable]
public sealed class SerializableStringSet : SerializableSet<string>;
