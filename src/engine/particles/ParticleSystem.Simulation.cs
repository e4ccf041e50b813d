/*
 * Steps each system in Awake: Step ages and moves the living particles, then emits while the
 * system plays. Begin sets the clock, and RunEmission turns elapsed time, distance moved and
 * bursts into counts for Spawn, which appends to _particles. Only the first _count entries of that
 * array are alive, packed in order of birth. Once a system has stopped playing and its last
 * particle is gone, it goes to sleep.
 */
namespace Ostrevan.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Units; an emitter that moves farther in a frame was put elsewhere, and leaves no trail.</summary>
    private const float LongestStride = 10f;

    private static readonly LiveList<ParticleSystem> Awake = new();

    private Particle[] _particles = [];
    private int _count;
    /// <summary>
    /// Seconds into the pass; negative while the start delay runs.
    /// </summary>
    private float _time;
    private float _owed;
    private Vector3? _lastPosition;

    /// <summary>Whether it is stepped and drawn: while it plays, and until its last particle is gone.</summary>
    internal bool IsAwake
    {
        get => Awake.Contains(this);
        private set
        {
            if (value)
                Awake.Add(this);
            else
                Awake.Remove(this);
            // Comes after the change to Awake, because FollowSystem reads IsAwake.
            Entity.Get<ParticleRenderer>()?.FollowSystem();
        }
    }

    /// <summary>
    /// Clamped because Emit can spawn during the start delay, when _time is negative, and the last
    /// step of a pass can overshoot Duration.
    /// </summary>
    private float Progress => Duration > 0f ? Scalar.Clamp01(_time / Duration) : 0f;

    internal static void StepAll()
    {
        foreach (var system in Awake)
            Callbacks.Run(system, static s => s.Step(Clock.Delta * s.SimulationSpeed));
    }

    private void Begin()
    {
        if (!(IsPlaying && Loop))
            (_time, _owed, _lastPosition) = (-StartDelay.Draw(0f), 0f, null);

        IsPlaying = true;
        // A system that is not live keeps IsPlaying, by which WhenEnabled knows to call Begin
        // again.
        IsAwake = IsLive;
    }

    private void Step(float seconds)
    {
        // Zero must not reach Move: with a zero lifetime it would give 0 / 0, and a NaN age never
        // counts as over.
        if (!(seconds > 0f))
            return;

        // Moving first frees the places of the dead for the newborn.
        Move(seconds);
        if (IsPlaying)
            RunEmission(seconds);
        else if (_count == 0)
            IsAwake = false;
    }

    private void Move(float seconds)
    {
        var down = Space == Space.World ? Vector3.Down : Transform.InverseTransformDirection(Vector3.Down);
        var fall = down * (Gravity * seconds);
        // Exponential, so two half steps slow a particle as much as one whole step.
        float kept = MathF.Exp(-Drag * seconds);
        int survivors = 0;
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            particle.Age += seconds / particle.Lifetime;
            if (particle.Age >= 1f)
                continue;

            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // The write index never passes the read index, so no unread particle is overwritten.
            _particles[survivors++] = particle;
        }

        _count = survivors;
    }

    private void RunEmission(float seconds)
    {
        var trail = (_lastPosition ?? Transform.Position) - Transform.Position;
        _lastPosition = Transform.Position;
        if (trail.Length() > LongestStride)
            trail = default;

        float from = _time;
        _time += seconds;
        if (_time <= 0f)
            return;

        if (EmissionEnabled)
        {
            // With a Duration of 1, a step from 0.95 to 1.05 emits for 0.05 seconds, or for 0.1 in
            // a loop, where the rest belongs to the next pass.
            float emitting = (Loop ? _time : MathF.Min(_time, Duration)) - MathF.Max(from, 0f);
            _owed += MathF.Max(RateOverTime.Draw(Progress), 0f) * emitting;
            _owed += MathF.Max(RateOverDistance.Draw(Progress), 0f) * trail.Length();
            Spawn(Scalar.ToInt(_owed), trail);
            // The fraction waits for later steps: 2.3 owed leaves 0.3. An infinite sum would leave
            // NaN here and spoil every later one.
            _owed = float.IsFinite(_owed) ? _owed % 1f : 0f;
            SpawnBursts(from, _time);
        }

        if (_time < Duration)
            return;

        IsPlaying = Loop;
        _time = Duration > 0f ? _time % Duration : 0f;
        if (Loop && EmissionEnabled)
            SpawnBursts(0f, _time);
    }

    /// <summary>
    /// The end is left out, so a burst on the border of two steps fires in the second only.
    /// </summary>
    private void SpawnBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
                Spawn(burst.Count, trail: default);
        }
    }

    /// <param name="trail">The way back to where the emitter was a frame ago; the newborn are spread along it.</param>
    private void Spawn(int count, Vector3 trail)
    {
        // Zero or less when the system is full, and then nothing is born.
        count = Math.Min(count, MaxParticles - _count);
        if (count > _particles.Length - _count)
            Array.Resize(ref _particles, Math.Min(MaxParticles, 2 * (_count + count)));

        for (int i = 0; i < count; i++)
        {
            var particle = NewParticle();
            if (Space == Space.World)
            {
                particle.Position = Transform.TransformPoint(particle.Position) + trail * (i / (float)count);
                particle.Velocity = Transform.TransformVector(particle.Velocity);
                particle.Size *= Transform.TransformVector(Vector3.Up).Length();
            }

            _particles[_count++] = particle;
        }
    }

    private Particle NewParticle()
    {
        var random = RandomSource.Effects;
        var (position, direction) = Shape.Draw(Transform);
        return new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Draw(Progress) + StartVelocity,
            Lifetime = MathF.Max(StartLifetime.Draw(Progress), 0f),
            Size = StartSize.Draw(Progress),
            Color = Palette.Length > 0 ? StartColor * Palette[random.Range(0, Palette.Length)] : StartColor,
            Angle = StartAngle.Draw(Progress),
            Spin = Spin.Draw(Progress),
            Axis = random.OnUnitSphere(),
        };
    }
}
