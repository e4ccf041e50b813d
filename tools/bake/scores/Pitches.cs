namespace Ostrevan.Bake;

/// <summary>Note names. Keys are MIDI numbers: c4 is 60.</summary>
internal static class Pitches
{
    public const int MiddleC = 60;

    /// <summary>The semitones above C of the name that <paramref name="text"/> starts with, and the rest.</summary>
    public static (int Semitones, string Suffix) ReadName(Line line, string text)
    {
        int semitones = text is [var letter, ..] ? "c_d_ef_g_a_b".IndexOf(char.ToLowerInvariant(letter)) : -1;
        if (semitones < 0)
            throw line.Mistake($"{text} is not a note");

        return text[1..] switch
        {
            ['#', .. var rest] => (semitones + 1, rest),
            ['b', .. var rest] => (semitones - 1, rest),
            var rest => (semitones, rest),
        };
    }

    public static int ReadKey(Line line, string text)
    {
        if (int.TryParse(text, out int key))
            return key;

        var (semitones, octave) = ReadName(line, text);
        return semitones + 12 * ((int)line.ToNumber(octave) + 1);
    }

    public static int Key(Line line, string option) =>
        ReadKey(line, line.Text(option) ?? throw line.Mistake($"{line.Keyword} needs {option}="));

    /// <summary>The lowest key from <paramref name="low"/> up with the same name as <paramref name="key"/>.</summary>
    public static int From(int low, int key) => low + ((key - low) % 12 + 12) % 12;
}
