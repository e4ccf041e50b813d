namespace Ostrevan;

/// <summary>
/// The models that a city object can wear. In a model's template, a renderer whose name starts with "s" is a shadow,
/// one with "c" a collider's shape, and any other a level of detail.
/// </summary>
public sealed class GeoObjectsGroup : DataAsset, IComparable<GeoObjectsGroup>
{
    /// <summary>Its key in the settings.</summary>
    public string Id = "";

    /// <summary>The model templates; model number 1 is the first.</summary>
    [Serialized] private CatalogReference[] _addresses = [];

    // One bag for all the objects that use the group.
    private int[] _shuffleIndices = [];
    private int _shuffleIndex;

    public int Count => _addresses.Length;

    public int RandomModelIndex => RandomSource.Game.Range(0, Count);

    public int ShuffleModelIndex
    {
        get
        {
            if (_shuffleIndices.Length != Count)
                _shuffleIndices = [.. Enumerable.Range(0, Count)];
            if (--_shuffleIndex < 0)
            {
                RandomTools.Shuffle(_shuffleIndices);
                _shuffleIndex = Count - 1;
            }

            return _shuffleIndices[_shuffleIndex];
        }
    }

    public CatalogReference this[int index] => _addresses[index];

    /// <summary>By id; none comes first.</summary>
    public static int Compare(GeoObjectsGroup? x, GeoObjectsGroup? y) => string.CompareOrdinal(x?.Id, y?.Id);

    public int CompareTo(GeoObjectsGroup? other) => Compare(this, other);
}
