namespace Ostrevan;

/// <summary>An effect made of the particle systems on and below its entity.</summary>
public sealed class ParticleSystemEffect : BaseEffectBehaviour, IEffect
{
    /// <summary>The opacity of new particles.</summary>
    public float Float0
    {
        get => Systems[0].StartColor.A;
        set
        {
            foreach (var system in Systems)
                system.StartColor.A = value;
        }
    }

    private ParticleSystem[]? _particleSystems;

    private ParticleSystem[] Systems =>
        _particleSystems ??= Entity.GetAllInChildren<ParticleSystem>(includeInactive: true);

    public void Enable() => SetEmission(true);

    public void Disable() => SetEmission(false);

    private void SetEmission(bool isOn)
    {
        foreach (var system in Systems)
            system.EmissionEnabled = isOn;
    }
}
