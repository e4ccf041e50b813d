namespace Ostrevan.Engine;

/// <summary>One clip of one layer being played: its position, filter and last gains.</summary>
internal sealed class Voice
{
    private const float Inaudible = 1e-4f;

    private ClipData _clip = null!;
    private Task<Vector2[]>? _samples;
    private Task<ClipStream>? _stream;
    private double _position;
    private Muffler _muffler;
    private Vector2? _gains;

    // The two samples that the position lies between, so that a stream is never asked to go back by one.
    private long _pairIndex;
    private Vector2 _before;
    private Vector2 _after;

    public SoundLayer Layer { get; private set; } = null!;

    /// <summary>What the parameters do to it at the moment.</summary>
    public Shaping Shaping { get; set; }

    /// <summary>Set to make the next block its last, faded out so that it does not click.</summary>
    public bool IsCut { get; set; }

    public bool HasEnded => !Layer.Loop && _position >= _clip.Length;

    public bool HasSounded => _gains is not null;

    public float Seconds => (float)(_position % _clip.Length / _clip.SampleRate);

    /// <summary>Decoding, or opening the stream. It begins when first asked for.</summary>
    public Task Loading => _clip.IsStreamed ? _stream ??= _clip.OpenStream() : _samples ??= _clip.Decode();

    public void Begin(SoundLayer layer, ClipData clip, float seconds)
    {
        (Layer, _clip) = (layer, clip);
        _position = Math.Max(seconds, 0.0) * clip.SampleRate;
        _pairIndex = long.MinValue;
        _muffler = default;
        _gains = null;
        IsCut = false;
    }

    public void End()
    {
        ClipStream.Discard(_stream);
        (_samples, _stream) = (null, null);
    }

    public void Skip(int length, float semitones) => _position += Stride(semitones) * length;

    /// <summary>Adds the next samples to <paramref name="output"/>, moving evenly to the new gains.</summary>
    public void Mix(Span<Vector2> output, Shaping shaping, Vector2 pan)
    {
        var target = pan * shaping.Volume;
        var gains = _gains ?? target;
        _gains = target;

        // A silent stream keeps decoding: catching up later would take too long for one block.
        if (!_clip.IsStreamed && (gains + target).Length() < Inaudible)
        {
            Skip(output.Length, shaping.Semitones);
            return;
        }

        Span<Vector2> samples = stackalloc Vector2[output.Length];
        Resample(samples, Stride(shaping.Semitones));
        _muffler.Apply(samples, shaping.Muffle);
        var change = (target - gains) / output.Length;
        for (int i = 0; i < output.Length; i++)
            output[i] += samples[i] * (gains += change);
    }

    private double Stride(float semitones) => Math.Pow(2.0, semitones / 12.0) * _clip.SampleRate / Audio.SampleRate;

    private void Resample(Span<Vector2> samples, double stride)
    {
        foreach (ref var sample in samples)
        {
            long index = (long)_position;
            if (index != _pairIndex)
            {
                _before = index == _pairIndex + 1 ? _after : Read(index);
                _after = Read(index + 1);
                _pairIndex = index;
            }

            sample = Vector2.Lerp(_before, _after, (float)(_position - index));
            _position += stride;
        }
    }

    private Vector2 Read(long index)
    {
        if (index >= _clip.Length && !Layer.Loop)
            return Vector2.Zero;

        int wrapped = (int)(index % _clip.Length);
        return _stream is not null ? _stream.Result[wrapped] : _samples!.Result[wrapped];
    }
}
