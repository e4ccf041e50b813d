namespace Ostrevan.Engine;

/// <summary>Makes copies of entities and assets, and destroys objects.</summary>
public static class Lifetime
{
    private static readonly List<(EngineObject Target, double Due)> Doomed = [];

    /// <summary>
    /// Copies an entity with everything below it (given a component: its entity), or an asset. References and wires
    /// inside the original lead to their copies. Creation and enable steps run inside the call; start steps later.
    /// </summary>
    /// <param name="keepWorldPose">Whether the original's world pose is kept, instead of its local one.</param>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false)
        where T : EngineObject => keepWorldPose && TransformOf(original) is { } source
        ? Instantiate(original, source.Position, source.Rotation, parent)
        : Spawn(original, parent, pose: null);

    /// <summary>The same, at a world pose that the creation steps already see.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Spawn(original, parent, (position, rotation));

    /// <summary>Destroys at the end of this frame, or of the frame in which the scaled seconds have passed.</summary>
    public static void Destroy(EngineObject? target, float afterSeconds = 0f)
    {
        MainThread.Guard();
        if (target.Exists())
            Doomed.Add((target, afterSeconds > 0f ? Clock.PreciseTime + afterSeconds : double.MinValue));
    }

    public static void DestroyNow(EngineObject? target)
    {
        MainThread.Guard();
        if (target is not { IsDying: false })
            return;

        target.IsDying = true;
        target.RunDestruction();
    }

    /// <summary>Moves a root entity to the persistent scene, where no unload reaches it.</summary>
    public static void KeepAcrossScenes(Entity entity) => Scenes.Move(entity, Scenes.Persistent);

    internal static void DestroyDue()
    {
        MainThread.Guard();
        // Destruction steps may doom more objects; those go in this frame too.
        int kept = 0;
        for (int i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i].Due <= Clock.PreciseTime || Doomed[i].Target.IsDestroyed)
                DestroyNow(Doomed[i].Target);
            else
                Doomed[kept++] = Doomed[i];
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    private static T Spawn<T>(T original, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : EngineObject
    {
        if (!original.Exists())
            throw new ArgumentException("The object to copy is missing or destroyed.", nameof(original));

        var copy = Cloner.Copy(original);
        if (TransformOf(copy) is not { } root)
        {
            (copy as DataAsset)?.RunEnableStep();
            return copy;
        }

        if (parent.Exists())
            root.LinkUnder(parent);
        else
            Scenes.Active.Adopt(root.Entity);
        if (pose is var (position, rotation))
            root.SetPose(position, rotation);

        root.Entity.RefreshActivity();
        root.Parent?.NotifyChildrenChanged();
        return copy;
    }

    private static Transform? TransformOf(EngineObject value) =>
        (value as Entity)?.Transform ?? (value as Component)?.Transform;
}
