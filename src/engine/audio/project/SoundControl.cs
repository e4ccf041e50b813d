namespace Ostrevan.Engine;

/// <summary>Curves over a parameter's value. One that is left out does nothing.</summary>
[Serializable]
public sealed class SoundControl
{
    public string Parameter = "";

    /// <summary>A factor.</summary>
    public Curve Volume = new();

    /// <summary>Semitones up.</summary>
    public Curve Pitch = new();

    /// <summary>0 is clear, 0.5 cuts above 2 kHz and 1 above 200 Hz.</summary>
    public Curve Muffle = new();

    internal Shaping Evaluate(float value) =>
        new(Volume.Keys.Length > 0 ? Volume.Evaluate(value) : 1f, Pitch.Evaluate(value), Muffle.Evaluate(value));
}

/// <summary>What a snapshot or an event does to a bus.</summary>
[Serializable]
public sealed class BusChange
{
    public SoundPath Bus;

    /// <summary>A factor.</summary>
    public float Volume = 1f;

    /// <inheritdoc cref="SoundControl.Muffle"/>
    public float Muffle;

    internal Shaping Shaping => new(Volume, 0f, Muffle);
}
