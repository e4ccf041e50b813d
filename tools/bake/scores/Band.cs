/*
 * Turns a score into one clip per stem. Play renders a track from the sampler or from patches,
 * applies its effects and brings it to its own level. Bake adds the tracks both to their stems and
 * to a whole mix, whose loudness gives a single gain for all stems, so their balance survives.
 * Both work on signals longer than the score, which leaves room for the last notes to ring.
 */
namespace Ostrevan.Bake;

/// <summary>Plays scores. Each track is measured and set to its level, however loud its samples are.</summary>
internal sealed class Band(Sampler sampler, Dictionary<string, Patch> patches)
{
    /// <summary>The loudness of every piece with all of its stems playing.</summary>
    private const float Decibels = -21f;

    private const float Ceiling = 0.8f;
    private const float RingSeconds = 4f;

    public IEnumerable<Clip> Bake(Score score)
    {
        var stems = new Dictionary<string, Signal>();
        var whole = new Signal(score.Seconds + RingSeconds);
        foreach (var track in score.Tracks)
        {
            var sound = Play(score, track);
            whole.Add(sound);
            string stem = track.Text("stem") ?? "";
            // The first track's signal itself becomes the stem, and later tracks are added into
            // it; the whole has its own sum.
            if (!stems.TryAdd(stem, sound))
                stems[stem].Add(sound);
        }

        float gain = Signal.Factor(Decibels + score.Header.Number("level")) / whole.Loudness();
        string[] mono = score.Header.Text("mono")?.Split(',') ?? [];
        foreach (var (stem, unfinished) in stems)
        {
            // A loop's stems are exactly as long as the score, with the ring heard over the start;
            // other stems are trimmed one by one and may differ in length.
            var sound = score.IsLoop ? unfinished.Folded(score.Seconds) : unfinished.Trimmed();
            sound.Scale(gain);
            sound.Soften(Ceiling);
            bool isStereo = !mono.Contains(stem);
            yield return new Clip($"{score.Name}-{stem}".TrimEnd('-'), sound, isStereo, Quality: isStereo ? 2 : 1);
        }
    }

    private Signal Play(Score score, Line track)
    {
        double seconds = score.Seconds + RingSeconds;
        var sound = track.Text("patch") is { } names
            ? PlayPatches(track, names.Split(','), score.NotesOf(track), seconds)
            : sampler.Play(track, score.NotesOf(track), seconds);
        sound = sound.Above(track.Number("high", 30f));

        float pan = track.Number("pan");
        float pump = track.Number("pump");
        double beat = score.BeatSeconds;
        // The squares of the two gains add up to 2 at any pan from -1 to 1, which keeps the power
        // steady: 0 gives 1 and 1, while 1 gives 0 and 1.41.
        var sides = Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));
        sound.Scale(time => sides * (1f - pump * Dip((float)(time / beat % 1.0))));
        // The delay is three sixteenths, 0.375 s at a tempo of 120. Coming after the pump, the
        // echoes are not ducked, and they count towards the loudness measured next.
        sound.Echo(beat * 0.75, track.Number("echo"));

        float loudness = sound.Loudness();
        // Written as a negation, the test also stops NaN, and the division below never meets zero.
        if (!(loudness > 1e-6f))
            throw track.Mistake($"{track.Name} makes no sound");

        sound.Scale(Signal.Factor(track.Number("level")) / loudness);
        return sound;
    }

    /// <summary>Rises quickly to 1 on the beat and falls slowly: the room left for the bass drum.</summary>
    private static float Dip(float phase) => MathF.Min(phase / 0.03f, (1f - phase) * (1f - phase));

    /// <summary>The patches take turns, and middle C plays them as they are written.</summary>
    private Signal PlayPatches(Line track, string[] names, IEnumerable<Note> notes, double seconds)
    {
        var sound = new Signal(seconds);
        var random = new RandomSource(1);
        foreach (var (index, note) in notes.Index())
        {
            string name = names[index % names.Length];
            var patch = patches.GetValueOrDefault(name) ?? throw track.Mistake($"there is no patch {name}");
            // Key 72 plays an octave up. The note's length is not used: a patch sounds for its own
            // time.
            sound.Add(patch.Render(note.Key - Pitches.MiddleC, random), note.Start, note.Velocity / 127f);
        }

        return sound;
    }
}
