namespace Ostrevan.Logging;

/// <summary>The path text of log lines: in double quotes.</summary>
public sealed class HierarchyPathOptions : PathTextOptions<HierarchyPathOptions>
{
    public HierarchyPathOptions() => PathQuote = "\"";
}
