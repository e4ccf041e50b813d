namespace Ostrevan;

/// <summary>
/// Keeps a hazard as an inactive original, and puts a fresh copy in its place each time the crowd comes. So whatever
/// has fallen, burst or driven off is in its first state after a restart, and no hazard has to know how to get there.
/// </summary>
public sealed class HazardStage : Behaviour
{
    /// <summary>An inactive child. Wires can lead out of it, but wires into it miss the copy.</summary>
    [Serialized] private Entity _original = null!;

    private Entity? _copy;

    public void Place()
    {
        if (_copy.Exists())
            return;

        _copy = Lifetime.Instantiate(_original, Transform);
        _copy.Active = true;
    }

    public void Remove() => Lifetime.DestroyNow(_copy);

    // What no scene object calls up, outside a level or on a dealt piece, is set out at once.
    protected override void WhenStarted()
    {
        if (Game.Instance is null || Entity.Get<SceneObject>() is null)
            Place();
    }
}
