using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

/// <summary>A component that makes runners, and the characters it chooses from.</summary>
public abstract class CharacterGroupInputBase : Behaviour
{
    /// <summary>An index into the character manager's groups.</summary>
    [Serialized] private int _characterGroupId;

    [Serialized] private bool _randomCharacter = true;

    /// <summary>The group's character to use when not at random.</summary>
    [Serialized] private int _characterIndex;

    public bool TryGetCharacterAddress([NotNullWhen(true)] out CatalogReference? reference)
    {
        var group = AppSettings.Instance.CharacterManager.CharacterGroups[_characterGroupId];
        int index = _randomCharacter ? group.GetNextShuffleIndex() : _characterIndex;
        reference = group.Addresses.ElementAtOrDefault(index);
        if (reference is { IsSet: false })
            reference = null;
        return reference is not null;
    }

    /// <summary>Makes a runner below a place, which it leaves on joining the crowd. Null if it does not load.</summary>
    protected static Runner? CreateRunner(CatalogReference address, Transform place)
    {
        if (SyncCatalogs.LoadAsset<Entity>(address.Key, out var handle) is not { } template)
        {
            if (handle.IsValid)
                handle.Release();
            return null;
        }

        var runner = Lifetime.Instantiate(template, place).Require<Runner>();
        runner.Address = address;
        runner.Handle = handle;
        return runner;
    }
}
