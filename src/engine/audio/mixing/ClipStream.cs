using NVorbis;

namespace Ostrevan.Engine;

/// <summary>Decodes a clip a window at a time. Reading forward is cheap; going back starts over.</summary>
internal sealed class ClipStream(VorbisReader reader, int length) : IDisposable
{
    private const int WindowLength = 1024;

    private readonly int _channels = reader.Channels;
    private readonly float[] _window = new float[WindowLength * reader.Channels];
    private int _windowStart = -WindowLength;

    public Vector2 this[int index]
    {
        get
        {
            if (index < _windowStart)
            {
                reader.SeekTo(0L);
                _windowStart = -WindowLength;
            }

            while (index >= _windowStart + WindowLength)
                ReadWindow();

            int first = (index - _windowStart) * _channels;
            return new Vector2(_window[first], _window[first + _channels - 1]);
        }
    }

    public void Dispose() => reader.Dispose();

    private void ReadWindow()
    {
        _windowStart += WindowLength;
        int wanted = Math.Min(WindowLength, length - _windowStart) * _channels;
        int read = reader.ReadSamples(_window, 0, wanted);
        _window.AsSpan(read).Clear();
    }
}
