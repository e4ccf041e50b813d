using System.Runtime.InteropServices;
using NAudio.Wave;

namespace Ostrevan.Engine;

/// <summary>Writes what the mixer plays to a 16-bit stereo file, frame by frame, until it is disposed.</summary>
public sealed class WavRecorder : IDisposable
{
    private readonly WaveFileWriter _file;

    public WavRecorder(string path)
    {
        _file = new WaveFileWriter(path, new WaveFormat(Audio.SampleRate, 16, 2));
        Audio.Rendered += Write;
    }

    public void Dispose()
    {
        Audio.Rendered -= Write;
        _file.Dispose();
    }

    private void Write(ReadOnlySpan<Vector2> samples)
    {
        foreach (float sample in MemoryMarshal.Cast<Vector2, float>(samples))
            _file.WriteSample(sample);
    }
}
