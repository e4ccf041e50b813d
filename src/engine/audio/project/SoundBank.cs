namespace Ostrevan.Engine;

/// <summary>A file of sound events that belong together.</summary>
public sealed class SoundBank : DataAsset, IStoreHooks
{
    /// <summary>The bus of each event that names none.</summary>
    public SoundPath Bus;

    /// <summary>Added to the controls of each event.</summary>
    public SoundControl[] Controls = [];

    public SoundEvent[] Events = [];

    void IStoreHooks.BeforeStore()
    {
    }

    void IStoreHooks.AfterLoad()
    {
        foreach (var sound in Events)
        {
            sound.Bus = sound.Bus.IsEmpty ? Bus : sound.Bus;
            sound.Controls = [.. sound.Controls.Union(Controls)];
        }
    }
}
