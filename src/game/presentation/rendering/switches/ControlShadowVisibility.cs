namespace Ostrevan;

/// <summary>Switches the mesh renderers of one layer, on its entity and below.</summary>
public sealed class ControlShadowVisibility : Behaviour
{
    /// <summary>The index of the layer that painted shadows are on.</summary>
    public int layer = 27;

    public void EnableShadows() => Switch(true);

    public void DisableShadows() => Switch(false);

    private void Switch(bool on)
    {
        foreach (var renderer in Entity.GetAllInChildren<MeshRenderer>().Where(found => found.Entity.Layer == layer))
            renderer.Enabled = on;
    }
}
