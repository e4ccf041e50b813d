namespace Vorn.Wiring;

/// <summary>Sets how fast a particle system emits, or makes it emit a burst.</summary>
public sealed class ParticleSystemOut : NodeBase
{
    [Serialized] private ParticleSystem? _particleSystem;

    /// <summary>Particles per second.</summary>
    [Inlet]
    public float rateOverTime { set => Driven?.RateOverTime = value; }

    /// <summary>Particles per unit moved.</summary>
    [Inlet]
    public float rateOverDistance { set => Driven?.RateOverDistance = value; }

    private ParticleSystem? Driven => Enabled ? _particleSystem.OrNull() : null;

    [Inlet]
    public void Emit(float count) => _particleSystem.OrNull()?.Emit(Scalar.ToInt(count));
}
