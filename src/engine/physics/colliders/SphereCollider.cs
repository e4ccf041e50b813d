namespace Ostrevan.Engine;

/// <summary>Stays round under an uneven scale, of which the largest axis counts.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Local units.</summary>
    [Serialized]
    [Unit("units")]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Local units.</summary>
    [Serialized]
    [Unit("units")]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Convex WorldShape
    {
        get
        {
            ref readonly var pose = ref Transform.LocalToWorld;
            float scale = MathF.Max(pose.X.Length(), MathF.Max(pose.Y.Length(), pose.Z.Length()));
            return Convex.Sphere(Transform.TransformPoint(Center), Radius * scale);
        }
    }
}
