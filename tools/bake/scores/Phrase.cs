namespace Ostrevan.Bake;

/// <summary>A note before it has a tempo: its start and length are in sixteenths.</summary>
internal readonly record struct Stroke(int Step, int Length, int Key, int Velocity);

/// <summary>Reads what one track plays in one section. A line shorter than the section is repeated.</summary>
internal static class Phrase
{
    private const int Soft = 68;
    private const int Normal = 96;
    private const int Hard = 118;

    /// <summary>Notes such as <c>e5:3</c>, with <c>r</c> for a rest. A length holds until another is given.</summary>
    public static List<Stroke> ReadMelody(Line line, Section section)
    {
        var strokes = new List<Stroke>();
        var bars = Section.SplitBars(line);
        CheckFit(line, bars.Count, section);
        int length = 4;
        for (int step = 0; step < section.Steps;)
        {
            int bar = step / Section.BarSteps;
            foreach (string[] parts in bars[bar % bars.Count].Select(token => token.Split(':')))
            {
                length = parts.Length > 1 ? (int)line.ToNumber(parts[1]) : length;
                if (parts[0] != "r")
                    strokes.Add(new Stroke(step, length, Pitches.ReadKey(line, parts[0]), length > 2 ? 104 : Normal));
                step += length;
            }

            if (step - bar * Section.BarSteps is var steps and not Section.BarSteps)
                throw line.Mistake($"bar {bar + 1} has {steps} sixteenths");
        }

        return strokes;
    }

    /// <summary>Bars of one sign to a sixteenth, with <c>.</c> for a rest and <c>-</c> to hold.</summary>
    public static List<Stroke> ReadPattern(Line line, Section section, Line track)
    {
        string signs = string.Concat(line.Words.Select(word => ReadBars(line, word)));
        CheckFit(line, signs.Length / Section.BarSteps, section);
        var strokes = new List<Stroke>();
        for (int step = 0; step < section.Steps; step++)
        {
            char sign = signs[step % signs.Length];
            if (sign is '.' or '-')
                continue;

            int length = 1;
            while (step + length < section.Steps && signs[(step + length) % signs.Length] == '-')
                length++;

            // A short rest may lie between a leading note and its chord.
            var next = section.ChordAt(step + length + 1);
            var keys = track.Text("key") is not null
                ? [Pitches.Key(track, "key")]
                : section.ChordAt(step).Keys(sign, Pitches.Key(track, "low"), next);
            foreach (int key in keys ?? throw line.Mistake($"{sign} is not a sign of a pattern"))
                strokes.Add(new Stroke(step, length, key, sign switch { 'o' => Soft, 'X' => Hard, _ => Normal }));
        }

        return strokes;
    }

    private static string ReadBars(Line line, string word)
    {
        string[] parts = word.Split('*');
        string bar = parts[0] == "." ? new string('.', Section.BarSteps) : parts[0];
        if (bar.Length != Section.BarSteps)
            throw line.Mistake($"{bar} has {bar.Length} sixteenths");

        return string.Concat(Enumerable.Repeat(bar, parts.Length > 1 ? (int)line.ToNumber(parts[1]) : 1));
    }

    private static void CheckFit(Line line, int bars, Section section)
    {
        if (bars == 0 || section.Steps % (bars * Section.BarSteps) != 0)
            throw line.Mistake($"{bars} bars do not fill the section's {section.Steps / Section.BarSteps}");
    }
}
