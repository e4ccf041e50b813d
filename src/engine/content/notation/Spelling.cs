namespace Ostrevan.Engine;

/// <summary>Guesses what a misspelt name was meant to be.</summary>
public static class Spelling
{
    /// <summary>"; did you mean 'X'?", or nothing when no known name is close.</summary>
    public static string Hint(string name, IEnumerable<string> known)
    {
        string? best = known.MinBy(candidate => Distance(name, candidate));
        return best is not null && Distance(name, best) <= 1 + name.Length / 4 ? $"; did you mean '{best}'?" : "";
    }

    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = char.ToUpperInvariant(letter) == char.ToUpperInvariant(b[j - 1]) ? 0 : 1;
                (diagonal, row[j]) = (row[j], Math.Min(diagonal + change, Math.Min(row[j], row[j - 1]) + 1));
            }
        }

        return row[^1];
    }
}
