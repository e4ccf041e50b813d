using System.Buffers.Binary;

namespace Ostrevan.Engine;

/// <summary>The sound of one clip. A short one is decoded once and kept; a long one is streamed by each user.</summary>
internal sealed class ClipData
{
    private const int LongestKeptSeconds = 10;

    private readonly Func<Stream>? _open;
    private Task<Vector2[]>? _decoding;

    public ClipData(Vector2[] samples)
    {
        (SampleRate, Length) = (Audio.SampleRate, samples.Length);
        _decoding = Task.FromResult(samples);
    }

    /// <summary>Reads only the two ends of an Ogg Vorbis file: a silent run needs no more than its length.</summary>
    public ClipData(Func<Stream> open)
    {
        const int RateOffset = 40, PositionOffset = 6, LargestPage = 65307;

        _open = open;
        using var file = open();
        var bytes = new byte[Math.Min(file.Length, LargestPage)];
        file.ReadExactly(bytes);
        if (bytes.Length < RateOffset + sizeof(int) || !bytes.AsSpan(29).StartsWith("vorbis"u8))
            throw new InvalidDataException("it is not an Ogg Vorbis file");

        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(RateOffset));
        file.Seek(-bytes.Length, SeekOrigin.End);
        file.ReadExactly(bytes);
        int lastPage = bytes.AsSpan().LastIndexOf("OggS\0\u0004"u8);
        Length = lastPage < 0 ? 0 : BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(lastPage + PositionOffset));
        if (Length <= 0)
            throw new InvalidDataException("it is cut short");
    }

    public int SampleRate { get; }

    /// <summary>In samples per channel.</summary>
    public int Length { get; }

    public bool IsStreamed => _open is not null && Length > LongestKeptSeconds * SampleRate;

    /// <summary>All of the samples, decoded in the background on first use.</summary>
    public Task<Vector2[]> Decode() => _decoding ??= DecodeInBackground();

    public Task<ClipStream> OpenStream() => Task.Run(() =>
    {
        var stream = new ClipStream(_open!);
        stream.PrepareRewind();
        return stream;
    });

    private Task<Vector2[]> DecodeInBackground() => Task.Run(() =>
    {
        using var stream = new ClipStream(_open!);
        var samples = new Vector2[Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = stream[i];
        return samples;
    });
}
