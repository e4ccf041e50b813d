namespace Ostrevan.Engine;

/// <summary>
/// A group of sounds, such as "bus:/Music". It feeds the bus whose path is above its own. Volume, mute and pause are
/// independent of one another.
/// </summary>
public sealed class AudioBus
{
    internal const string MasterPath = "bus:/";

    private const float MeterSeconds = 0.03f;

    /// <summary>Slow enough for the music to swell back, not jump, when a sound that pushed it aside ends.</summary>
    private const float GlideSeconds = 0.1f;

    private readonly Mixer _mixer;
    private readonly AudioBus? _parent;
    private readonly Vector2[] _block = new Vector2[Mixer.BlockLength];
    private Shaping _imposed;
    private Shaping _shaping = Shaping.None;
    private Muffler _muffler;
    private float? _gain;
    private Vector2 _power;

    internal AudioBus(Mixer mixer, string path, AudioBus? parent) => (_mixer, Path, _parent) = (mixer, path, parent);

    public string Path { get; }

    /// <summary>A factor; 1 leaves the sound as it is.</summary>
    public float Volume { get; set => field = value > 0f ? value : 0f; } = 1f;

    /// <summary>Muted sounds go on playing, unheard.</summary>
    public bool Muted { get; set; }

    /// <summary>Paused sounds stay where they are, and new ones wait.</summary>
    public bool Paused { get; set; }

    /// <summary>The RMS level of the bus's output just now: X left, Y right. Zero while nothing is mixed.</summary>
    public Vector2 Level => Vector2.SquareRoot(_power);

    internal bool IsHeld => Paused || _parent is { IsHeld: true };

    internal Span<Vector2> Block => _block;

    /// <summary>Stops every sound of this bus and of those below it.</summary>
    public void StopAll(bool fadeOut = false) => _mixer.StopAll(this, fadeOut);

    internal bool IsWithin(AudioBus bus) => this == bus || (_parent?.IsWithin(bus) ?? false);

    internal void BeginBlock()
    {
        Block.Clear();
        _imposed = Shaping.None;
    }

    /// <summary>Lets a snapshot shape the current block.</summary>
    internal void Impose(Shaping shaping) => _imposed *= shaping;

    /// <summary>Passes the block on to the parent, or from the master bus to <paramref name="output"/>.</summary>
    internal void EndBlock(Span<Vector2> output)
    {
        var samples = Block[..output.Length];
        var destination = _parent is null ? output : _parent.Block;
        _shaping = _shaping.Towards(_imposed, Weight(samples.Length, GlideSeconds));
        _muffler.Apply(samples, _shaping.Muffle);

        float target = Muted ? 0f : Volume * _shaping.Volume;
        float start = _gain ?? target;
        _gain = target;
        var energy = Vector2.Zero;
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = samples[i] * Scalar.LerpUnclamped(start, target, (i + 1f) / samples.Length);
            destination[i] += sample;
            energy += sample * sample;
        }

        var power = Vector2.Lerp(_power, energy / samples.Length, Weight(samples.Length, MeterSeconds));
        _power = power.X + power.Y < 1e-10f ? Vector2.Zero : power;
    }

    private static float Weight(int length, float seconds) => 1f - MathF.Exp(-length / (seconds * Audio.SampleRate));
}
