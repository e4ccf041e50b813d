using Ostrevan;

/// <summary>Makes everything of one layer, on its entity and below it, deadly to runners, or harmless again.</summary>
public sealed class ControlDeadZones : Behaviour
{
    /// <summary>The layer's number.</summary>
    public int layer = 13;

    public void AddDeadZone()
    {
        Remove();
        foreach (var transform in Entity.GetAllInChildren<Transform>())
        {
            if (transform.Entity.Layer == layer)
                transform.Entity.Add<DeadZone>();
        }
    }

    public void Remove() => RemoveColliders.RemoveAll<DeadZone>(Entity);
}
