/*
 * Makes the sound of one strand from the options on its line. For each sample, Play works out the
 * pitch, Source turns the running cycle count into a wave, and Shape filters and distorts it;
 * Sweep moves pitches and cutoffs along their lists. The cycle count and filters carry over
 * between samples and are not reset, so Strand makes a new instance for each sound.
 */
namespace Ostrevan.Bake;

/// <summary>The synthesised sources of a patch, with their filters. A list of values is swept in order.</summary>
internal sealed class Oscillator(Line line, float transpose, RandomSource random)
{
    private readonly float[] _hertz = line.Numbers("hz") is [_, ..] given ? given : [440f];
    private readonly float[] _vibrato = line.Numbers("vibrato");
    private readonly float[] _modulation = line.Numbers("fm");
    private readonly float[] _low = line.Numbers("low");
    private readonly float[] _band = line.Numbers("band");
    private readonly float[] _high = line.Numbers("high");
    private readonly float _resonance = line.Number("q", 0.707f);
    private readonly float _drive = line.Number("drive");
    private readonly Throat? _throat = line.Keyword == "voice" ? new Throat(line) : null;
    private StateFilter _lowFilter;
    private StateFilter _bandFilter;
    private StateFilter _highFilter;
    private double _cycles;

    /// <summary>The value so far along a list, moving between neighbours by ratio, as the ear hears pitch.</summary>
    public static float Sweep(float[] values, float progress)
    {
        float place = progress * (values.Length - 1);
        int index = (int)place;
        // A constant ratio joins neighbours, so no value may be zero: halfway from 200 to 800 lies
        // 200 * 4^0.5 = 400. Math.Min lets a progress of 1 land on the last value instead of
        // reading past it.
        return values[index] * MathF.Pow(values[Math.Min(index + 1, values.Length - 1)] / values[index], place - index);
    }

    public Signal Play(float seconds)
    {
        var sound = new Signal(seconds);
        for (int i = 0; i < sound.Samples.Length; i++)
        {
            float progress = i / (float)sound.Samples.Length;
            float hertz = Sweep(_hertz, progress) * transpose;
            if (_vibrato is [var rate, var semitones])
                hertz *= MathF.Pow(2f, MathF.Sin(MathF.Tau * rate * i / Audio.SampleRate) * semitones / 12f);

            double step = hertz / (double)Audio.SampleRate;
            // Summing steps keeps the wave continuous while the pitch moves; time multiplied by
            // the current pitch would make the phase jump.
            _cycles += step;
            sound.Samples[i] = new Vector2(Shape(Source(step, progress), progress));
        }

        return sound;
    }

    /// <summary>A sawtooth with its jump rounded off over one step, which keeps high notes free of aliases.</summary>
    private static float Saw(double cycles, double step)
    {
        double phase = cycles % 1.0;
        // Only samples within one step of the jump are bent. With a step of 0.01, phase 0 gives -1
        // + 1 = 0 and phase 0.995 gives 0.99 - 0.25 = 0.74.
        double after = Math.Max(0.0, 1.0 - phase / step);
        double before = Math.Max(0.0, 1.0 - (1.0 - phase) / step);
        return (float)(2.0 * phase - 1.0 + after * after - before * before);
    }

    /// <summary>
    /// The square subtracts two saws half a cycle apart: their slopes cancel and leave -1, then 1.
    /// </summary>
    private float Source(double step, float progress) => line.Keyword switch
    {
        "sine" when _modulation is [var ratio, var depth] =>
            (float)Math.Sin(Math.Tau * _cycles + depth * (1f - progress) * Math.Sin(Math.Tau * _cycles * ratio)),
        "sine" => (float)Math.Sin(Math.Tau * _cycles),
        "saw" => Saw(_cycles, step),
        "square" => Saw(_cycles, step) - Saw(_cycles + 0.5, step),
        "noise" => random.Range(-1f, 1f),
        "voice" => _throat!.Speak(Saw(_cycles, step) + random.Range(-0.05f, 0.05f), progress),
        _ => throw line.Mistake($"there is no source called {line.Keyword}"),
    };

    private float Shape(float sample, float progress)
    {
        if (_low.Length > 0)
            sample = Filter(ref _lowFilter, _low).Low;
        if (_band.Length > 0)
            sample = Filter(ref _bandFilter, _band).Band;
        if (_high.Length > 0)
            sample = Filter(ref _highFilter, _high).High;
        return _drive > 0f ? MathF.Tanh(sample * _drive) : sample;

        (float Low, float Band, float High) Filter(ref StateFilter filter, float[] hertz)
        {
            // Cutoffs follow the transposition, so the tone keeps its colour from key to key.
            filter.Tune(Sweep(hertz, progress) * transpose, _resonance);
            return filter.Step(sample);
        }
    }
}
