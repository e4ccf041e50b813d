using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>How a particle's mesh is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Toward the viewer.</summary>
    Billboard,

    /// <summary>Toward the viewer, with its y axis drawn out along its motion.</summary>
    Stretched,

    /// <summary>Around an axis of its own.</summary>
    Tumbling,

    /// <summary>Upright as the entity is, around y.</summary>
    Upright,
}

/// <summary>Draws the particles of the system beside it, all in one call.</summary>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>About one unit across; a square if there is none.</summary>
    public Mesh? Mesh;

    public ParticleFacing Facing;

    /// <summary>Seconds of its motion that a stretched particle covers.</summary>
    [Unit("seconds")]
    public float Stretch = 0.05f;

    public ParticleRenderer() => Shadows = ShadowCasting.Off;

    public override Bounds Bounds
    {
        get
        {
            if (Source.Particles.IsEmpty)
                return new Bounds(Transform.Position, Vector3.Zero);

            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (ref readonly var particle in Source.Particles)
            {
                var reach = new Vector3(SizeOf(particle)) + Vector3.Abs(particle.Velocity) * Stretch;
                min = Vector3.MinNative(min, particle.Position - reach);
                max = Vector3.MaxNative(max, particle.Position + reach);
            }

            return Bounds.FromMinMax(min, max).Transformed(ToWorld);
        }
    }

    protected override Material DefaultMaterial => SoftSpot;

    private static Material SoftSpot => field ??= new Material { Shader = Shading.Spot };

    private ParticleSystem Source => field ??= Entity.Require<ParticleSystem>();

    private Matrix4x4 ToWorld => Source.Space == Space.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Keeps the renderer out of every picture's work while its system sleeps.</summary>
    internal void FollowSystem()
    {
        if (IsLive && Entity.Get<ParticleSystem>() is { IsAwake: true })
            Drawn.Add(this);
        else
            Drawn.Remove(this);
    }

    protected internal override void Submit(DrawList list)
    {
        using var instances = ScratchList<DrawInstance>.Rent();
        var toWorld = ToWorld;
        float scale = toWorld.Y.Length();
        var plain = InstanceOf(0, toWorld);
        foreach (ref readonly var particle in Source.Particles)
        {
            var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
            var size = new Vector3(SizeOf(particle) * scale);
            if (Facing == ParticleFacing.Stretched)
                size.Y += velocity.Length() * Stretch;

            var instance = plain.Tinted(particle.Color * Source.ColorOverLife.Evaluate(particle.Age));
            instance.ToWorld = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(RotationOf(particle, velocity, list.View));
            instance.ToWorld.Translation = Vector3.Transform(particle.Position, toWorld);
            instances.Items.Add(instance);
        }

        list.Add(Mesh.OrNull() ?? Mesh.Quad, MaterialOf(0), CollectionsMarshal.AsSpan(instances.Items));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        FollowSystem();
    }

    private float SizeOf(in Particle particle) =>
        MathF.Max(particle.Size * Source.SizeOverLife.Evaluate(particle.Age), 0f);

    private Quaternion RotationOf(in Particle particle, Vector3 velocity, in View view) => Facing switch
    {
        ParticleFacing.Billboard => view.Rotation * Quaternion.AngleAxis(particle.Angle, Vector3.Forward),
        ParticleFacing.Stretched => Quaternion.Look(Vector3.ProjectOnPlane(view.Forward, velocity), velocity),
        ParticleFacing.Tumbling => Quaternion.AngleAxis(particle.Angle, particle.Axis),
        _ => Transform.Rotation * Quaternion.AngleAxis(particle.Angle, Vector3.Up),
    };
}
