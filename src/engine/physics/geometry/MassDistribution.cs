using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>How a body's mass is spread, along its own axes but in world units.</summary>
internal readonly struct MassDistribution
{
    /// <summary>Units. Gives even a flat shape some volume.</summary>
    private const float ThinnestSkin = 0.01f;

    // For a mass of one, about the centre.
    private readonly JSymmetricMatrix _inertia;
    private readonly JSymmetricMatrix _inverse;

    private MassDistribution(Vector3 center, JSymmetricMatrix inertia)
    {
        (Center, _inertia) = (center, inertia);
        JSymmetricMatrix.Inverse(inertia, out _inverse);
    }

    public Vector3 Center { get; }

    /// <summary>That of solid colliders of even density.</summary>
    public static MassDistribution Of(Transform body, List<Proxy> proxies)
    {
        var (volume, moment, inertia) = (0f, Vector3.Zero, JSymmetricMatrix.Zero);
        var back = Quaternion.Conjugate(body.Rotation);
        foreach (var proxy in proxies)
        {
            if (proxy.IsTrigger)
                continue;

            var shape = proxy.Collider.WorldShape;
            var offset = back * (shape.Center - body.Position);
            float skin = MathF.Max(shape.Radius, ThinnestSkin);
            shape = shape with { X = back * shape.X, Y = back * shape.Y, Z = back * shape.Z, Radius = skin };
            ShapeHelper.CalculateMassInertia(shape, out var own, out var center, out float size, subdivisions: 2);

            // A box, a sphere or a capsule is balanced about its centre; the estimate would only be nearly so.
            Vector3 middle = shape.Points is null ? default : center;
            volume += size;
            moment += (offset + middle) * size;
            inertia += own + (PointInertia(offset + middle) - PointInertia(middle)) * size;
        }

        return volume > 0f
            ? new MassDistribution(moment / volume, inertia * (1f / volume) - PointInertia(moment / volume))
            : new MassDistribution(default, JSymmetricMatrix.Identity);
    }

    public JSymmetricMatrix InertiaFor(float mass) => _inertia * mass;

    /// <summary>The spin that a turning impulse gives a mass of one.</summary>
    public Vector3 SpinFrom(Vector3 torque) => JVector.Transform(torque, _inverse);

    private static JSymmetricMatrix PointInertia(Vector3 at) =>
        JSymmetricMatrix.Identity * at.LengthSquared() - JSymmetricMatrix.Outer(at);
}
