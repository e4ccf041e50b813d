namespace Ostrevan.Engine;

/// <summary>One strand of a sound event, such as a stem of a tune.</summary>
[Serializable]
public sealed class SoundLayer
{
    /// <summary>Variants: each play takes one at random, never the same twice running.</summary>
    public AudioClip[] Clips = [];

    public bool Loop;

    /// <summary>A factor.</summary>
    public float Volume = 1f;

    /// <summary>Sends the layer through another bus than its event's, to be metered there.</summary>
    public SoundPath Bus;

    /// <summary>Leaves the layer out unless this parameter has this value at the start.</summary>
    public SoundParameterValue When = new();

    /// <summary>What parameters do to this layer.</summary>
    public SoundControl[] Controls = [];

    private int _lastPick;

    internal ClipData? PickClip(RandomSource random)
    {
        if (Clips.Length == 0)
            return null;

        _lastPick = (_lastPick + random.Range(1, Clips.Length)) % Clips.Length;
        return Clips[_lastPick].Data;
    }
}
