namespace Ostrevan.Engine;

/// <summary>
/// Emits and moves particles; a <see cref="ParticleRenderer"/> beside it draws them. Idle, it costs nothing. Its random
/// numbers come from <see cref="RandomSource.Effects"/>, so it never changes a run.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Seconds that one pass of emission lasts.</summary>
    [Unit("seconds")]
    public float Duration = 1f;

    /// <summary>Whether a pass follows another until the system is stopped.</summary>
    public bool Loop;

    public bool PlayOnEnable = true;

    /// <summary>How fast the system's time runs; 1 is game time.</summary>
    public float SimulationSpeed = 1f;

    /// <summary>Whether particles stay behind in the world or move with the entity.</summary>
    public Space Space = Space.World;

    /// <summary>Seconds from <see cref="Play()"/> to the first pass.</summary>
    [Unit("seconds")]
    public ParticleValue StartDelay;

    /// <summary>While off, rates and bursts emit nothing, but time goes on.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Particles per second.</summary>
    public ParticleValue RateOverTime;

    /// <summary>Particles per unit that the entity moves.</summary>
    public ParticleValue RateOverDistance;

    public ParticleBurst[] Bursts = [];

    /// <summary>No particle is born while this many are alive.</summary>
    public int MaxParticles = 500;

    public ParticleShape Shape = new();

    /// <summary>Seconds.</summary>
    [Unit("seconds")]
    public ParticleValue StartLifetime = 1f;

    /// <summary>Units per second, in the direction that the shape gives.</summary>
    [Unit("units a second")]
    public ParticleValue StartSpeed;

    /// <summary>Units per second that every particle gets besides, in the entity's axes.</summary>
    [Unit("units a second")]
    public Vector3 StartVelocity;

    /// <summary>Units across.</summary>
    [Unit("units")]
    public ParticleValue StartSize = 1f;

    /// <summary>Degrees.</summary>
    [Unit("degrees")]
    public ParticleValue StartAngle;

    /// <summary>Degrees per second.</summary>
    [Unit("degrees a second")]
    public ParticleValue Spin;

    public Color StartColor = Color.White;

    /// <summary>Each particle is tinted with one of these, if there are any.</summary>
    public Color[] Palette = [];

    /// <summary>Units per second squared, downward; negative rises.</summary>
    [Unit("units a second squared")]
    public float Gravity;

    /// <summary>How fast speed decays, per second.</summary>
    public float Drag;

    /// <summary>A factor over a particle's life, 0..1.</summary>
    public Curve SizeOverLife = Curve.Constant(1f);

    /// <summary>A tint over a particle's life.</summary>
    public Gradient ColorOverLife = new();

    /// <summary>From <see cref="Play()"/> until it is stopped or its only pass is over.</summary>
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts this system and those below it from the beginning; a playing loop just goes on.</summary>
    public void Play() => ForFamily(static system => system.Begin());

    /// <summary>Ends the emission of this system and those below it. The particles live on.</summary>
    public void Stop() => ForFamily(static system => system.IsPlaying = false);

    /// <summary>Emits at once, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        if (!IsLive)
            return;

        IsAwake = true;
        Spawn(count, trail: default);
    }

    protected override void WhenEnabled()
    {
        if (PlayOnEnable || IsPlaying)
            Begin();
    }

    protected override void WhenDisabled()
    {
        IsPlaying = false;
        _count = 0;
        IsAwake = false;
    }

    private void ForFamily(Action<ParticleSystem> action)
    {
        using var family = ScratchList<ParticleSystem>.Rent();
        Entity.GetAllInChildren(family.Items);
        family.Items.ForEach(action);
    }
}
