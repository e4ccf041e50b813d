/*
 * Turns the lines of a patch into sound: the first holds options for the whole, the others become
 * strands. Render mixes the strands, adds the echo, filters, then folds or trims. Bake calls it
 * once per variant and sets the level, while Band calls it once per note; an instrument bakes no
 * clips itself.
 */
namespace Ostrevan.Bake;

/// <summary>A sound effect made of strands, or, as an <c>instrument</c>, a sound for scores to play.</summary>
internal sealed class Patch
{
    /// <summary>All effects are baked equally loud, so the volumes in the sound banks alone set the mix.</summary>
    private const float Decibels = -15f;

    private const float Ceiling = 0.85f;
    private const float EchoSeconds = 1f;

    private readonly Line _header;
    private readonly List<Strand> _strands;

    public Patch(List<Line> lines, Sampler sampler)
    {
        _header = lines[0];
        _header.Allow("variants loop echo");
        _strands = [.. lines.Skip(1).Select(line => new Strand(line, sampler, _header.Number("loop")))];
        if (_strands.Count == 0)
            throw _header.Mistake($"{Name} has no strands");
    }

    public string Name => _header.Name;

    public IEnumerable<Clip> Bake()
    {
        int variants = _header.Keyword == "instrument" ? 0 : (int)_header.Number("variants", 1f);
        for (int variant = 1; variant <= variants; variant++)
        {
            var sound = Render(0f, new RandomSource((ulong)variant));
            // The second limit holds the peak to 1.2, so a spiky sound may stay below the target
            // level; Soften then brings 1.2 down to about 0.84.
            sound.Scale(MathF.Min(Signal.Factor(Decibels) / sound.Loudness(), 1.2f / sound.Peak));
            sound.Soften(Ceiling);
            yield return new Clip(variants > 1 ? $"{Name}-{variant}" : Name, sound, IsStereo: false, Quality: 5);
        }
    }

    public Signal Render(float semitones, RandomSource random)
    {
        var sound = new Signal(_strands.Max(strand => strand.End) + EchoSeconds);
        foreach (var strand in _strands)
            strand.AddTo(sound, semitones, random);
        if (_header.Numbers("echo") is [var delay, var gain])
            sound.Echo(delay, gain);

        // Echo and filter run before the fold, so what they leave ringing past the loop's end is
        // folded in too.
        sound = sound.Above(30f);
        return _header.Number("loop") is > 0f and var loop ? sound.Folded(loop) : sound.Trimmed();
    }
}
