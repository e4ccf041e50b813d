/*
 * Offsets an entity's local position and rotation by smooth noise around a stored pose.
 * WhenEnabled scatters six noise clocks and stores the pose; ManagedAnyUpdate then moves the
 * clocks on through Advance and writes the pose afresh from the stored one, so offsets do not add
 * up over time. While a noise is on, what other code writes to that local position or rotation is
 * overwritten at the next update.
 */
using Ostrevan;

namespace Vorn.Motion;

/// <summary>Lets its entity wander around the local pose that it had when the component was enabled.</summary>
public sealed class BrownianMotion : ManagedAnyUpdateBehaviour
{
    // Brings fractal noise, which seldom passes 0.75, up to about 1.
    private const float NoiseGain = 4f / 3f;

    [Serialized] private bool _enablePositionNoise = true;
    [Serialized] private bool _enableRotationNoise = true;

    /// <summary>Swings per second, roughly.</summary>
    [Serialized] private float _positionFrequency = 0.2f;

    /// <summary>Swings per second, roughly.</summary>
    [Serialized] private float _rotationFrequency = 0.2f;

    /// <summary>Units.</summary>
    [Unit("units")]
    [Serialized] private float _positionAmplitude = 0.5f;

    /// <summary>Degrees.</summary>
    [Unit("degrees")]
    [Serialized] private float _rotationAmplitude = 10f;

    /// <summary>Each axis's share of the amplitude.</summary>
    [Serialized] private Vector3 _positionScale = Vector3.One;

    /// <summary>The shares of pitch, yaw and roll.</summary>
    [Serialized] private Vector3 _rotationScale = new(1f, 1f, 0f);

    /// <summary>Octaves; more is rougher.</summary>
    [Serialized] private int _positionFractalLevel = 3;

    /// <summary>Octaves; more is rougher.</summary>
    [Serialized] private int _rotationFractalLevel = 3;

    /// <summary>
    /// One clock per axis: 0 to 2 for position, 3 to 5 for pitch, yaw and roll. Near 10000 a float
    /// moves in steps of about 0.001, coarse beside the 0.0033 that a frequency of 0.2 adds per
    /// frame at 60 frames a second; doubles keep that motion even.
    /// </summary>
    private readonly double[] _time = new double[6];
    private Vector3 _initialPosition;
    private Quaternion _initialRotation;

    public bool enablePositionNoise { get => _enablePositionNoise; set => _enablePositionNoise = value; }
    public bool enableRotationNoise { get => _enableRotationNoise; set => _enableRotationNoise = value; }
    public float positionFrequency { get => _positionFrequency; set => _positionFrequency = value; }
    public float rotationFrequency { get => _rotationFrequency; set => _rotationFrequency = value; }
    public float positionAmplitude { get => _positionAmplitude; set => _positionAmplitude = value; }
    public float rotationAmplitude { get => _rotationAmplitude; set => _rotationAmplitude = value; }
    public Vector3 positionScale { get => _positionScale; set => _positionScale = value; }
    public Vector3 rotationScale { get => _rotationScale; set => _rotationScale = value; }
    public int positionFractalLevel { get => _positionFractalLevel; set => _positionFractalLevel = value; }
    public int rotationFractalLevel { get => _rotationFractalLevel; set => _rotationFractalLevel = value; }

    /// <summary>Jumps to another stretch of the noise.</summary>
    public void Rehash()
    {
        // Separate starts keep the axes apart; with equal clocks the three position axes would get
        // the same noise and swing along one line.
        for (int i = 0; i < _time.Length; i++)
            _time[i] = RandomSource.Game.Range(-10000f, 0f);
    }

    public override void ManagedAnyUpdate()
    {
        // Switching this off leaves the entity at its last offset and halts these three clocks, so
        // switching it on again resumes from there.
        if (_enablePositionNoise)
        {
            var noise = Advance(_time.AsSpan(0, 3), _positionFrequency, _positionFractalLevel);
            Transform.LocalPosition = _initialPosition + noise * _positionScale * _positionAmplitude;
        }

        if (_enableRotationNoise)
        {
            var noise = Advance(_time.AsSpan(3, 3), _rotationFrequency, _rotationFractalLevel);
            // The noise turn stands on the left, so it acts about the parent's axes, on top of the
            // stored rotation.
            Transform.LocalRotation = Quaternion.Euler(noise * _rotationScale * _rotationAmplitude) * _initialRotation;
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Rehash();
        // Nothing here puts the pose back on disabling, so a second enabling takes the offset pose
        // as its new centre.
        _initialPosition = Transform.LocalPosition;
        _initialRotation = Transform.LocalRotation;
    }

    /// <summary>
    /// Advances the clocks in place, as the span looks into _time. Adding up small steps, rather
    /// than multiplying total time by the frequency, lets the frequency change without a jump in
    /// the noise.
    /// </summary>
    private Vector3 Advance(Span<double> times, float frequency, int octaves)
    {
        var noise = Vector3.Zero;
        for (int axis = 0; axis < times.Length; axis++)
        {
            times[axis] += frequency * DeltaTime;
            noise[axis] = GradientNoise.Fractal(times[axis], octaves);
        }

        return noise * NoiseGain;
    }
}
