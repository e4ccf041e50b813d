namespace Ostrevan.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShapeType
{
    /// <summary>Inside a ball, outward.</summary>
    Sphere,

    /// <summary>On a level disc, upward and spread by the angle.</summary>
    Cone,

    /// <summary>On a level ring, leaning outward from straight up by the angle.</summary>
    Ring,

    /// <summary>Inside a box of one unit, upward.</summary>
    Box,

    /// <summary>On a square of one unit in x and y, forward.</summary>
    Rectangle,

    /// <summary>On the surface that the renderer draws, along its normal. So are the two that follow.</summary>
    MeshRenderer,
    SkinnedMeshRenderer,
    SpriteRenderer,
}

/// <summary>The place where a system's particles are born.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeType Type;

    /// <summary>Units; of a sphere, cone or ring.</summary>
    public float Radius;

    /// <summary>Degrees from straight up; of a cone or ring.</summary>
    public float Angle = 25f;

    /// <summary>Stretches every shape but a renderer's.</summary>
    public Vector3 Scale = Vector3.One;

    /// <summary>Whose surface the renderer shapes use. Without one, they are spheres.</summary>
    public Renderer? Renderer;

    /// <summary>A birthplace and a direction of one unit, both in the emitter's own space.</summary>
    internal (Vector3 Position, Vector3 Direction) Draw(Transform emitter)
    {
        if (Type >= ParticleShapeType.MeshRenderer && Surfaces.Draw(Renderer) is var (point, normal))
            return (emitter.InverseTransformPoint(point), emitter.InverseTransformDirection(normal));

        var random = RandomSource.Effects;
        var around = random.OnUnitCircle();
        var outward = new Vector3(around.X, 0f, around.Y);
        float reach = MathF.Sqrt(random.NextFloat());
        var (position, direction) = Type switch
        {
            ParticleShapeType.Cone => (outward * (reach * Radius), Lean(outward, reach * Angle)),
            ParticleShapeType.Ring => (outward * Radius, Lean(outward, Angle)),
            ParticleShapeType.Box => (new Vector3(Across(), Across(), Across()), Vector3.Up),
            ParticleShapeType.Rectangle => (new Vector3(Across(), Across(), 0f), Vector3.Forward),
            _ => InsideBall(),
        };
        return (position * Scale, direction);
    }

    private static float Across() => RandomSource.Effects.Range(-0.5f, 0.5f);

    private static Vector3 Lean(Vector3 outward, float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        return outward * sine + Vector3.Up * cosine;
    }

    private (Vector3, Vector3) InsideBall()
    {
        var direction = RandomSource.Effects.OnUnitSphere();
        return (direction * (Radius * MathF.Cbrt(RandomSource.Effects.NextFloat())), direction);
    }
}
