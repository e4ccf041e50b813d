namespace Ostrevan.Engine;

/// <summary>The mistakes found in content so far. Each is logged once, as <c>file:line: what is wrong</c>.</summary>
public static class ContentProblems
{
    private static readonly HashSet<(SourceLine Source, string Message)> Found = [];

    /// <summary>In order of file and line.</summary>
    public static IEnumerable<string> All => Found
        .OrderBy(problem => problem.Source.File, StringComparer.Ordinal).ThenBy(problem => problem.Source.Line)
        .Select(problem => $"{problem.Source}: {problem.Message}");

    /// <summary>The first mistake found in a file, by line; null when it has none.</summary>
    public static (SourceLine Source, string Message)? FirstIn(string file) => Found
        .Where(problem => problem.Source.File == file).OrderBy(problem => problem.Source.Line)
        .Select(problem => ((SourceLine, string)?)problem).FirstOrDefault();

    /// <summary>The last mistake <see cref="Refuse"/> was told of, as <c>file:line: what is wrong</c>.</summary>
    public static string? LastRefusal { get; private set; }

    /// <summary>How many times <see cref="Refuse"/> has been called, told of a mistake or not.</summary>
    public static int Refusals { get; private set; }

    public static void Report(SourceLine source, string message)
    {
        if (Found.Add((source, message)))
            Log.Error($"{source}: {message}");
    }

    /// <summary>
    /// Reports a mistake that leaves what is being built unfit to play, such as a size that would fill the memory: a
    /// scene built with one is not opened.
    /// </summary>
    public static void Refuse(SourceLine source, string message)
    {
        Report(source, message);
        (LastRefusal, Refusals) = ($"{source}: {message}", Refusals + 1);
    }

    /// <summary>The node as a map. Null is an empty map; anything else is reported and counts as empty.</summary>
    public static DataMap ExpectMap(DataNode node)
    {
        if (node is not (DataMap or DataScalar { IsNull: true }))
            Report(node.Source, $"expected 'name: value' pairs, found '{node}'");
        return node as DataMap ?? node.DeriveMap();
    }
}
