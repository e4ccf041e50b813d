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

    public static void Report(SourceLine source, string message)
    {
        if (Found.Add((source, message)))
            Log.Error($"{source}: {message}");
    }

    /// <summary>The node as a map. Null is an empty map; anything else is reported and counts as empty.</summary>
    public static DataMap ExpectMap(DataNode node)
    {
        if (node is not (DataMap or DataScalar { IsNull: true }))
            Report(node.Source, $"expected 'name: value' pairs, found '{node}'");
        return node as DataMap ?? node.DeriveMap();
    }
}
