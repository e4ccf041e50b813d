namespace Ostrevan;

/// <summary>One slot of <see cref="EntityEffects"/>.</summary>
[Serializable]
public sealed class EffectContext
{
    /// <summary>What wires call the slot.</summary>
    public string Name = "";

    public bool InstantiateAtStart;

    /// <summary>Whether instantiating a filled slot keeps its instance rather than replacing it.</summary>
    public bool ReuseEffectInstance = true;

    public Entity? Template;

    public int Index { get; internal set; }

    /// <summary>The current instance.</summary>
    public Entity? EffectObject
    {
        get => field.OrNull();
        internal set
        {
            field = value;
            Effect = value?.Get<BaseEffectBehaviour>() as IEffect;
        }
    }

    public IEffect? Effect { get => field.OrNull(); private set; }
}

public sealed class EffectEventArgs(EffectContext effectContext) : EventArgs
{
    public EffectContext EffectContext { get; } = effectContext;
}
