/// <summary>Strips the simple colliders and the hinges from its entity and everything below it.</summary>
public sealed class RemoveColliders : Behaviour
{
    public void Remove()
    {
        RemoveAll<BoxCollider>(Entity);
        RemoveAll<SphereCollider>(Entity);
        RemoveAll<CapsuleCollider>(Entity);
        RemoveAll<HingeJoint>(Entity);
    }

    internal static void RemoveAll<T>(Entity root) where T : Component
    {
        foreach (var component in root.GetAllInChildren<T>(includeInactive: true))
            Lifetime.DestroyNow(component);
    }
}

public sealed class RigidbodyConstraints : Behaviour
{
    /// <summary>Leaves its entity's body free to move, and to roll about x.</summary>
    public void FreezeRotationYZ() => Entity.Get<Rigidbody>()?.Frozen = FrozenAxes.RotationY | FrozenAxes.RotationZ;
}

/// <summary>Destroys whatever enters its trigger.</summary>
public sealed class DestroyObjects : Behaviour, ITriggerEnter
{
    public void WhenTriggerEntered(Collider other) => Lifetime.Destroy(other.Entity);
}

/// <summary>Fires when a joint on its entity gives way.</summary>
public sealed class JointBreak : Behaviour, IJointBreak
{
    [Serialized] private QuickEvent _event = new();

    public void WhenJointBreaks(float force)
    {
        Log.Info($"Joint Broke!, force: {force}", this);
        _event.Invoke();
    }
}
