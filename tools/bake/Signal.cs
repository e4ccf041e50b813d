namespace Ostrevan.Bake;

/// <summary>Stereo samples, and the studio effects that scores and patches share.</summary>
internal sealed class Signal(Vector2[] samples)
{
    public Signal(double seconds) : this(new Vector2[IndexAt(seconds)])
    {
    }

    public Vector2[] Samples => samples;

    public float Seconds => samples.Length / (float)Audio.SampleRate;

    public float Peak => samples.Max(Size);

    public static int IndexAt(double seconds) => (int)Math.Round(seconds * Audio.SampleRate);

    public static float Factor(float decibels) => MathF.Pow(10f, decibels / 20f);

    public void Add(Signal other, double atSeconds = 0.0, float gain = 1f)
    {
        int start = IndexAt(atSeconds);
        for (int i = 0; i < other.Samples.Length && start + i < samples.Length; i++)
            samples[start + i] += other.Samples[i] * gain;
    }

    public void Scale(float gain) => Scale(_ => new Vector2(gain));

    /// <summary>Multiplies by left and right gains that depend on the time in seconds.</summary>
    public void Scale(Func<double, Vector2> gains)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gains(i / (double)Audio.SampleRate);
    }

    /// <summary>Rounds off the peaks so that none passes the ceiling; what is below 60% of it is untouched.</summary>
    public void Soften(float ceiling)
    {
        float knee = ceiling * 0.6f;
        foreach (ref var sample in samples.AsSpan())
        {
            if (Size(sample) is var size && size > knee)
                sample *= (knee + (ceiling - knee) * MathF.Tanh((size - knee) / (ceiling - knee))) / size;
        }
    }

    /// <summary>Repeats the sound, ever softer and from side to side.</summary>
    public void Echo(double seconds, float gain)
    {
        int delay = IndexAt(seconds);
        for (int i = delay; i < samples.Length; i++)
            samples[i] += new Vector2(samples[i - delay].Y, samples[i - delay].X * 0.6f) * gain;
    }

    public Signal Above(float hertz)
    {
        StateFilter left = default;
        left.Tune(hertz);
        var right = left;
        return new Signal(Array.ConvertAll(samples, s => new Vector2(left.Step(s.X).High, right.Step(s.Y).High)));
    }

    /// <summary>A seamless loop: whatever rings on past the end is heard over the beginning.</summary>
    public Signal Folded(double seconds)
    {
        var loop = new Signal(seconds);
        for (int i = 0; i < samples.Length; i++)
            loop.Samples[i % loop.Samples.Length] += samples[i];
        return loop;
    }

    /// <summary>Without its silent end.</summary>
    public Signal Trimmed()
    {
        float floor = Peak * Factor(-54f);
        return new Signal(samples[..(Array.FindLastIndex(samples, sample => Size(sample) > floor) + 1)]);
    }

    /// <summary>
    /// How loud it seems while it sounds, as an RMS level: deep bass counts less, treble more, and rests not at all.
    /// </summary>
    public float Loudness()
    {
        var heard = Above(50f);
        heard.Add(Above(1500f), gain: 0.6f);
        int window = IndexAt(0.2);
        float[] powers = [.. heard.Samples.Chunk(window).Select(part => part.Sum(s => s.LengthSquared()) / 2 / window)];
        float gate = powers.Max() * 0.05f;
        return MathF.Sqrt(powers.Where(power => power >= gate).Average());
    }

    private static float Size(Vector2 sample) => MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
}
