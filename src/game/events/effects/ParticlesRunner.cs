namespace Ostrevan;

/// <summary>Plays the particle system on its entity, which is active only while particles can be seen.</summary>
public sealed class ParticlesRunner : Behaviour, IFrameStep
{
    /// <summary>Whether the entity is destroyed at the end rather than hidden.</summary>
    [Serialized] private bool _destroyAfterRun;

    /// <summary>Whether it runs when it is created.</summary>
    [Serialized] private bool _autoRun;

    private bool _hasRun;
    private double _hideTime = double.PositiveInfinity;

    private ParticleSystem? Particles => (field ??= Entity.Get<ParticleSystem>()).OrNull();

    /// <summary>Seconds from the start until the last particle can have died.</summary>
    public static float GetParticlesDuration(ParticleSystem particles) =>
        (particles.StartLifetime.Largest + particles.StartDelay.Largest + particles.Duration)
        / particles.SimulationSpeed;

    /// <summary>A looping system goes on until <see cref="Stop"/>.</summary>
    public void Run()
    {
        if (Particles is not { } particles)
            return;

        // First: the activation may run the creation step, which would hide the entity again.
        _hasRun = true;
        Entity.Active = true;
        particles.Play();
        if (particles.Loop)
            _hideTime = double.PositiveInfinity;
        else
            EndAfter(GetParticlesDuration(particles));
    }

    /// <summary>Lets the particles that are in the air live out their time.</summary>
    public void Stop()
    {
        if (Particles is not { } particles)
            return;

        particles.Stop();
        EndAfter(GetParticlesDuration(particles));
    }

    public void FrameStep()
    {
        if (Clock.PreciseTime >= _hideTime)
            HideObject();
    }

    protected override void WhenCreated()
    {
        if (_hasRun)
            return;

        if (_autoRun)
            Run();
        else
            HideObject();
    }

    private void EndAfter(float seconds)
    {
        if (_destroyAfterRun)
            Lifetime.Destroy(Entity, seconds);
        else
            _hideTime = Clock.PreciseTime + seconds;
    }

    private void HideObject()
    {
        _hideTime = double.PositiveInfinity;
        Entity.Active = false;
    }
}
