namespace Ostrevan.Engine;

/// <summary>A cylinder with round ends along its entity's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Local units.</summary>
    [Serialized]
    [Unit("units")]
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Local units.</summary>
    [Serialized]
    [Unit("units")]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>Local units from tip to tip.</summary>
    [Serialized]
    [Unit("units")]
    public float Height { get; set => Reshape(ref field, value); } = 2f;

    internal override Convex WorldShape
    {
        get
        {
            ref readonly var pose = ref Transform.LocalToWorld;
            float radius = Radius * MathF.Max(pose.X.Length(), pose.Z.Length());
            var half = Transform.Up * MathF.Max(Height * 0.5f * pose.Y.Length() - radius, 0f);
            return Convex.Sphere(Transform.TransformPoint(Center), radius) with { Y = half };
        }
    }
}
