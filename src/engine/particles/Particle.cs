namespace Ostrevan.Engine;

/// <summary>One live particle, in its system's <see cref="ParticleSystem.Space"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>How much of its life is over, 0..1.</summary>
    public float Age;

    /// <summary>Seconds.</summary>
    public float Lifetime;

    /// <summary>Units across, before the system's size curve.</summary>
    public float Size;

    /// <summary>Before the system's colour gradient.</summary>
    public Color Color;

    /// <summary>Degrees that it has turned.</summary>
    public float Angle;

    /// <summary>Degrees per second.</summary>
    [Unit("degrees a second")]
    public float Spin;

    /// <summary>What a tumbling mesh turns around.</summary>
    public Vector3 Axis;
}
