using System.Globalization;

namespace Ostrevan.Bake;

/// <summary>A line of a score or patch: a keyword, then words and <c>name=value</c> options in any order.</summary>
internal sealed class Line
{
    private readonly string _place;
    private readonly Dictionary<string, string> _options = [];

    private Line(string place, string[] tokens)
    {
        (_place, Keyword) = (place, tokens[0]);
        foreach (string token in tokens[1..])
        {
            if (token.Split('=') is [{ Length: > 0 } name, var value])
                _options[name] = value;
            else
                Words.Add(token);
        }
    }

    public string Keyword { get; }

    public List<string> Words { get; } = [];

    public string Name => Words.Count > 0 ? Words[0] : throw Mistake($"{Keyword} needs a name");

    /// <summary>The lines of a text, without comments. One that starts with a bar line continues the last.</summary>
    public static List<Line> Parse(string file, string text)
    {
        var lines = new List<Line>();
        foreach (var (index, tokens) in text.Split('\n').Select(Tokens).Index())
        {
            if (tokens is ["|", ..] && lines.Count > 0)
                lines[^1].Words.AddRange(tokens);
            else if (tokens.Length > 0)
                lines.Add(new Line($"{file}:{index + 1}", tokens));
        }

        return lines;
    }

    /// <summary>The lines of a folder's files, cut into blocks that each begin with one of the keywords.</summary>
    public static List<List<Line>> ReadBlocks(string folder, string pattern, params string[] keywords)
    {
        var blocks = new List<List<Line>>();
        foreach (var line in Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal).SelectMany(ReadFile))
        {
            if (keywords.Contains(line.Keyword))
                blocks.Add([]);
            (blocks.LastOrDefault() ?? throw line.Mistake($"expected {keywords[0]}")).Add(line);
        }

        return blocks;
    }

    public string? Text(string option) => _options.GetValueOrDefault(option);

    public float Number(string option, float fallback = 0f) => Numbers(option) is [var first, ..] ? first : fallback;

    /// <summary>The numbers of <c>option=1,2,3</c>; none when the option is absent.</summary>
    public float[] Numbers(string option) => [.. Text(option)?.Split(',').Select(ToNumber) ?? []];

    public float ToNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw Mistake($"{text} is not a number");

    /// <summary>Refuses a misspelt option, which would otherwise be silently ignored.</summary>
    public void Allow(string options)
    {
        if (_options.Keys.Except(options.Split(' ')).FirstOrDefault() is { } unknown)
            throw Mistake($"{Keyword} has no option {unknown}");
    }

    public InvalidDataException Mistake(string what) => new($"{_place}: {what}");

    private static IEnumerable<Line> ReadFile(string file) => Parse(file, File.ReadAllText(file)).SelectMany(line =>
        line.Keyword == "include" ? ReadFile(Path.Combine(Path.GetDirectoryName(file)!, line.Name)) : [line]);

    private static string[] Tokens(string line) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(token => token[0] != '#')];
}
