using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ostrevan.Bake;

/// <summary>A finished sound with the name and form of its file. Quality is the encoder's, 0 to 10.</summary>
internal sealed record Clip(string Name, Signal Sound, bool IsStereo, int Quality)
{
    /// <summary>Encodes the clip and gives the file's size in bytes.</summary>
    public long Save(string folder)
    {
        if (!(Sound.Peak <= 1f))
            throw new InvalidDataException($"{Name} would clip: its peak is {Sound.Peak}.");

        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, Name + ".ogg");

        // With a fixed serial number, a sound that did not change gives the very same file.
        string[] options =
        [
            "--quiet", "--raw", $"--raw-rate={Audio.SampleRate}", $"--raw-chan={(IsStereo ? 2 : 1)}",
            $"--quality={Quality}", "--serial=1", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", options) { RedirectStandardInput = true })!;
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(ToPcm().AsSpan()));
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? new FileInfo(path).Length : throw new IOException($"Cannot encode {path}.");
    }

    private short[] ToPcm()
    {
        float[] values = IsStereo
            ? MemoryMarshal.Cast<Vector2, float>(Sound.Samples.AsSpan()).ToArray()
            : Array.ConvertAll(Sound.Samples, sample => (sample.X + sample.Y) / 2f);
        return Array.ConvertAll(values, value => (short)MathF.Round(value * short.MaxValue));
    }
}
