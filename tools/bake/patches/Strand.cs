/*
 * Plays one line of a patch into the patch's shared signal. AddTo renders each repeat afresh
 * through Play, which takes the sound from the sampler or a new Oscillator and shapes its level
 * over time. Patch reads End first, to make the signal long enough.
 */
namespace Ostrevan.Bake;

/// <summary>One line of a patch: a source with its filter and envelope, played once or many times.</summary>
internal sealed class Strand
{
    /// <summary>Seconds by which a strand that lasts a whole loop overlaps itself.</summary>
    private const float LoopOverlap = 0.03f;

    private readonly Line _line;
    private readonly Sampler _sampler;
    private readonly float _seconds;
    private readonly float _attack;
    private readonly float _release;

    public Strand(Line line, Sampler sampler, float loopSeconds)
    {
        // The list also covers what Oscillator, Throat and Sampler read, as they are given this
        // same line.
        line.Allow("at for gain attack decay release hz vibrato tremolo fm vowels low band high q drive " +
            "repeat every scatter shrink program kit key reverb");
        (_line, _sampler) = (line, sampler);
        // In a loop of 2 s such a strand lasts 2.03 s, and its own attack and release are ignored.
        // Once folded, its end fades out over its start: 0.01 s in, 2/3 and 1/3 add up to 1.
        bool isEndless = loopSeconds > 0f && line.Text("for") is null;
        _seconds = isEndless ? loopSeconds + LoopOverlap : line.Number("for", 0.3f);
        _attack = isEndless ? LoopOverlap : line.Number("attack", 0.002f);
        _release = isEndless ? LoopOverlap : line.Number("release", _seconds / 4f);
    }

    /// <summary>The latest second at which it can still sound.</summary>
    public float End => _line.Number("at") + _line.Number("every") * _line.Number("repeat", 1f) + _seconds;

    public void AddTo(Signal sound, float semitones, RandomSource random)
    {
        float scatter = _line.Number("scatter");
        for (int i = 0; i < _line.Number("repeat", 1f); i++)
        {
            // Draws come in a fixed order, pitch, source, then lateness, so reordering them
            // changes what a seed sounds like.
            var once = Play(semitones + random.Range(-12f, 12f) * scatter, random);
            // A repeat is late by at most one interval, which is why End counts as many intervals
            // as repeats.
            float late = i > 0 ? random.Range(0f, MathF.Min(scatter * 2f, 1f)) : 0f;
            float gain = _line.Number("gain", 1f) * MathF.Pow(_line.Number("shrink", 1f), i);
            sound.Add(once, _line.Number("at") + (i + late) * _line.Number("every"), gain / once.Peak);
        }
    }

    private Signal Play(float semitones, RandomSource random)
    {
        var sound = _line.Keyword == "sample"
            ? _sampler.Play(_line, [new Note(0, _seconds, Pitches.Key(_line, "key") + (int)semitones, 110)], _seconds)
            : new Oscillator(_line, MathF.Pow(2f, semitones / 12f), random).Play(_seconds);

        float decay = _line.Number("decay", float.PositiveInfinity);
        float[] tremolo = _line.Numbers("tremolo");
        sound.Scale(time =>
        {
            double level = Math.Min(1.0, Math.Min(time / _attack, (_seconds - time) / _release));
            if (tremolo is [var rate, var depth])
                level *= 1.0 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * rate * time));
            // The level falls to about 37% after each decay time; without the option, the division
            // by infinity leaves it unchanged.
            return new Vector2((float)(level * Math.Exp(-time / decay)));
        });
        return sound;
    }
}
