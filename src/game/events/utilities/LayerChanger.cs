namespace Ostrevan;

/// <summary>Moves its entity and everything below it, active or not, to another layer.</summary>
public sealed class LayerChanger : Behaviour
{
    public void ChangeLayer(int layer)
    {
        foreach (var transform in Entity.GetAllInChildren<Transform>(includeInactive: true))
            transform.Entity.Layer = layer;
    }
}
