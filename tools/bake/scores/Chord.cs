namespace Ostrevan.Bake;

/// <summary>A root, in semitones above C, and the chord's notes, in semitones above the root.</summary>
internal sealed record Chord(int Root, int[] Steps)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus4"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Read(Line line, string symbol)
    {
        var (root, kind) = Pitches.ReadName(line, symbol);
        return new Chord(root, Kinds.GetValueOrDefault(kind) ?? throw line.Mistake($"{symbol} is not a chord"));
    }

    /// <summary>The keys that a sign of a pattern stands for; null for an unknown sign.</summary>
    public int[]? Keys(char sign, int low, Chord next)
    {
        int root = Pitches.From(low, Root);
        return sign switch
        {
            // Kept within one octave, the notes of neighbouring chords move by small steps.
            'x' or 'X' or 'o' => [.. Steps.Select(step => Pitches.From(low, Root + step))],
            'p' => [root, root + 7, root + 12],
            '1' => [root],
            '3' => [root + Steps[1]],
            '5' => [root + 7],
            '7' => [root + (Steps.Length > 3 ? Steps[3] : 12)],
            '8' => [root + 12],
            't' => [root + 12 + Steps[1]],
            'n' => [Pitches.From(low, next.Root) - 1],
            _ => null,
        };
    }

    /// <summary>The nearest note of the chord that is at least a minor third below the key, and no tritone.</summary>
    public int Below(int key) =>
        Steps.Select(step => Pitches.From(key - 14, Root + step)).Where(below => key - below != 6).Max();
}
