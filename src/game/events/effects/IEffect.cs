namespace Ostrevan;

/// <summary>A visual effect that can be switched, with one float to vary it.</summary>
public interface IEffect
{
    float Float0 { get; set; }

    void Enable();

    void Disable();
}

/// <summary>What an effect slot looks for on the root of its instance.</summary>
public abstract class BaseEffectBehaviour : Behaviour;

/// <summary>An effect that is simply its entity being active.</summary>
public sealed class ActivatorEffect : BaseEffectBehaviour, IEffect
{
    public float Float0 { get; set; }

    public void Enable() => Entity.Active = true;

    public void Disable() => Entity.Active = false;
}
