namespace Ostrevan;

/// <summary>Knows the level's coins and secrets, to put them back at a restart.</summary>
public sealed class CollectableManager : Component
{
    /// <summary>Spaces out the chimes of coins that are taken together.</summary>
    public SonicSoundQueue CollectableSound = null!;

    private readonly List<Collectable> _collectables = [];

    public void AddCollectable(Collectable collectable) => _collectables.Add(collectable);

    public void Restart()
    {
        _collectables.RemoveAll(static collectable => !collectable.Exists());
        _collectables.ForEach(static collectable => collectable.Restart());
    }
}
