namespace Ostrevan.Engine;

/// <summary>Where two colliders touch. The normal points from the other collider toward the own one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider OwnCollider, Collider OtherCollider);

/// <summary>A solid contact between two colliders, as one side sees it.</summary>
/// <param name="Contact">The deepest point when the contact began.</param>
/// <param name="Body">The other collider's body; null for fixed scenery.</param>
/// <param name="RelativeVelocity">The other side's velocity less the own, before the impact changed either.</param>
public readonly record struct Collision(ContactPoint Contact, Rigidbody? Body, Vector3 RelativeVelocity)
{
    /// <summary>The other collider. At the end of a contact it may have been destroyed.</summary>
    public Collider Collider => Contact.OtherCollider;

    /// <summary>The entity of the other body, or without one, of the other collider.</summary>
    public Entity Entity => Body?.Entity ?? Collider.Entity;

    /// <inheritdoc cref="Entity"/>
    public Transform Transform => Entity.Transform;

    /// <summary>How fast the two met along the normal, in units a second.</summary>
    public float ImpactSpeed => MathF.Abs(Vector3.Dot(RelativeVelocity, Contact.Normal));
}
