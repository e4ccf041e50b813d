using NVorbis;

namespace Ostrevan.Engine;

/// <summary>Decodes a clip a window at a time. Reading forward is cheap; going back starts over.</summary>
internal sealed class ClipStream : IDisposable
{
    private const int WindowLength = 1024;

    private readonly Func<Stream> _open;
    private readonly int _channels;
    private readonly float[] _window;
    private VorbisReader _reader;
    private Task<VorbisReader>? _nextReader;
    private int _windowStart = -WindowLength;

    public ClipStream(Func<Stream> open)
    {
        (_open, _reader) = (open, new VorbisReader(open()));
        _channels = _reader.Channels;
        _window = new float[WindowLength * _channels];
    }

    public Vector2 this[int index]
    {
        get
        {
            if (index < _windowStart)
                Rewind();
            while (index >= _windowStart + WindowLength)
            {
                _windowStart += WindowLength;
                _window.AsSpan(_reader.ReadSamples(_window)).Clear();
            }

            int first = (index - _windowStart) * _channels;
            return new Vector2(_window[first], _window[first + _channels - 1]);
        }
    }

    /// <summary>Disposes of what a task makes, once it is made.</summary>
    public static void Discard<T>(Task<T>? making) where T : IDisposable => making?.ContinueWith(
        static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    /// <summary>Opens the file again in the background, so that the end of a loop costs the mixer no time.</summary>
    public Task<VorbisReader> PrepareRewind() => _nextReader ??= Task.Run(() => new VorbisReader(_open()));

    public void Dispose()
    {
        _reader.Dispose();
        Discard(_nextReader);
    }

    // The decoder's own seek misses the start of some files by hundreds of samples, which puts stems out of step.
    private void Rewind()
    {
        _reader.Dispose();
        (_reader, _nextReader, _windowStart) = (PrepareRewind().Result, null, -WindowLength);
        PrepareRewind();
    }
}
