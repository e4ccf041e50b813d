namespace Ostrevan;

/// <summary>As a start-up template, runs a developer's scene in place of the intro.</summary>
public sealed class IntroReplacer : Behaviour
{
    [Serialized] private CatalogReference _scene = new();

    protected override void WhenCreated()
    {
        Lifetime.KeepAcrossScenes(Entity);
        foreach (var scene in Scenes.Loaded)
        {
            // Switched off first, or it would begin to load the game before it goes.
            foreach (var root in scene.Roots.ToArray())
                root.Entity.Active = false;
            Scenes.UnloadAsync(scene);
        }

        Catalog.LoadSceneAsync(_scene);
        Lifetime.Destroy(Entity);
    }
}
