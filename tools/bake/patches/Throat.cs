namespace Ostrevan.Bake;

/// <summary>Turns a buzz into a run of vowels, with the three resonances of a small, bright voice.</summary>
internal sealed class Throat
{
    /// <summary>Hertz. The hum of "m" and the tongue of "l" are sung like vowels.</summary>
    private static readonly Dictionary<char, Vector3> Formants = new()
    {
        ['a'] = new(900f, 1400f, 2950f),
        ['e'] = new(600f, 2200f, 3000f),
        ['i'] = new(350f, 2700f, 3400f),
        ['o'] = new(540f, 920f, 2850f),
        ['u'] = new(370f, 800f, 2700f),
        ['m'] = new(250f, 1100f, 2400f),
        ['l'] = new(360f, 1600f, 2900f),
    };

    private static readonly float[] Resonances = [4f, 7f, 9f];

    // The middle one is turned over, or neighbours would cancel between their peaks.
    private static readonly float[] Gains = [1f, -0.8f, 0.45f];

    private readonly float[][] _paths;
    private readonly StateFilter[] _filters = new StateFilter[3];

    public Throat(Line line)
    {
        string vowels = line.Text("vowels") ?? "a";
        if (vowels.Length == 0 || !vowels.All(Formants.ContainsKey))
            throw line.Mistake($"vowels are made of {string.Concat(Formants.Keys)}");

        _paths = [.. Enumerable.Range(0, 3).Select(i => vowels.Select(vowel => Formants[vowel][i]).ToArray())];
    }

    public float Speak(float buzz, float progress)
    {
        float sum = 0f;
        for (int i = 0; i < _filters.Length; i++)
        {
            _filters[i].Tune(Oscillator.Sweep(_paths[i], progress), Resonances[i]);
            sum += _filters[i].Step(buzz).Band * Gains[i];
        }

        return sum;
    }
}
