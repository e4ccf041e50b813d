using System.Collections;
using Ostrevan.AssetPicking;

namespace Ostrevan;

/// <summary>Every group of city object models, by id.</summary>
public sealed class GeoObjectsSettings : DataAsset, IReadOnlyList<GeoObjectsGroup>, IStoreHooks
{
    /// <summary>Given to every shadow that an object makes.</summary>
    public Material? ShadowMaterial;

    /// <summary>Where the groups are kept; a note for designers.</summary>
    [Serialized] private FolderPicker[] _folders = [];

    /// <summary>The id of each of the groups, in their order.</summary>
    [Serialized] private string[] _groupKeys = [];

    [Serialized] private GeoObjectsGroup[] _groups = [];

    private readonly Dictionary<string, GeoObjectsGroup> _groupsMap = [];

    public int Count => _groups.Length;

    public GeoObjectsGroup this[int index] => _groups[index];

    public GeoObjectsGroup? this[string id] => _groupsMap.GetValueOrDefault(id);

    public IEnumerator<GeoObjectsGroup> GetEnumerator() => _groups.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IStoreHooks.BeforeStore() => (_groupKeys, _groups) = ([.. _groupsMap.Keys], [.. _groupsMap.Values]);

    void IStoreHooks.AfterLoad()
    {
        _groupsMap.Clear();
        foreach (var (key, group) in _groupKeys.Zip(_groups))
            _groupsMap.Add(key, group);
    }
}
