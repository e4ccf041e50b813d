using Ostrevan.AssetPicking;

namespace Ostrevan;

/// <summary>Characters that are dealt like cards: each comes once before any comes again.</summary>
[Serializable]
public sealed class CharacterGroup
{
    public string Name = "";

    /// <summary>Where the group's templates live. A note for designers, as is the filter.</summary>
    public FolderPicker Folder = new();

    public string SearchFilter = "*.yaml";

    public CatalogReference[] Addresses = [];

    private int[] _shuffleIndices = [];
    private int _shuffleIndex;

    /// <summary>An index into <see cref="Addresses"/>, or -1 when there are none.</summary>
    public int GetNextShuffleIndex()
    {
        if (Addresses.Length == 0)
            return -1;

        if (_shuffleIndices.Length != Addresses.Length)
            (_shuffleIndices, _shuffleIndex) = ([.. Enumerable.Range(0, Addresses.Length)], Addresses.Length);
        if (_shuffleIndex == _shuffleIndices.Length)
        {
            _shuffleIndices.Shuffle();
            _shuffleIndex = 0;
        }

        return _shuffleIndices[_shuffleIndex++];
    }
}
