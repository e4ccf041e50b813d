namespace Ostrevan;

/// <summary>Removes its entity's renderers, for shapes that only show a designer where something is.</summary>
public sealed class DisableMeshVisibility : Behaviour
{
    protected override void WhenCreated()
    {
        foreach (var renderer in Entity.GetAll<Renderer>().Reverse())
            Lifetime.Destroy(renderer);
        Lifetime.Destroy(this);
    }
}
