namespace Ostrevan.Bake;

/// <summary>Some bars of a score: their chords, and a line for each track that plays in them.</summary>
internal sealed class Section(Line header, Section? model)
{
    /// <summary>Everything is counted in sixteenths of a bar.</summary>
    public const int BarSteps = 16;

    private List<Chord[]> _bars = model?._bars ?? [];

    public Dictionary<string, Line> Lines { get; } = new(model?.Lines ?? []);

    /// <summary>After the last section, the first.</summary>
    public Section? Next { get; set; }

    public int Steps => _bars.Count > 0 ? _bars.Count * BarSteps : throw header.Mistake("the section has no chords");

    public static List<string[]> SplitBars(Line line) =>
    [
        .. string.Join(' ', line.Words).Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
    ];

    public void ReadChords(Line line) =>
        _bars = [.. SplitBars(line).Select(bar => Array.ConvertAll(bar, symbol => Chord.Read(line, symbol)))];

    /// <summary>The chords of a bar share it equally.</summary>
    public Chord ChordAt(int step)
    {
        if (step >= Steps)
            return Next!.ChordAt(step - Steps);

        var bar = _bars[step / BarSteps];
        return bar[step % BarSteps * bar.Length / BarSteps];
    }
}
