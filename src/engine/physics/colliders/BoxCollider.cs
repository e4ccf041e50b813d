/*
 * Gives its collider a box as world shape, built from the current pose at each read, with Size
 * halved because Convex.Box takes half lengths.
 */
namespace Ostrevan.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>Local units.</summary>
    [Serialized]
    [Unit("units")]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Local units from side to side.</summary>
    [Serialized]
    [Unit("units")]
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override Convex WorldShape => Convex.Box(Center, Size * 0.5f, Transform.LocalToWorld);
}
