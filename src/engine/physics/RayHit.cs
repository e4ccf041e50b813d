namespace Ostrevan.Engine;

/// <summary>Where a ray or a cast shape met a collider. The normal points out of that collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's body; null for fixed scenery.</summary>
    public Rigidbody? Body => Collider.Body;
}
