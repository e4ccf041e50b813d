using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Ostrevan.Engine;

/// <summary>Turns YAML text into nodes that remember their lines.</summary>
public sealed class YamlParser(string text, SourceLine start)
{
    /// <summary>
    /// Lists and maps inside one another, five times as deep as the deepest file of the game's; each level of the
    /// reading takes stack, and a file nested without end would overflow it.
    /// </summary>
    public const int DeepestNesting = 100;

    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];
    private int _depth;
    private SourceLine? _tooDeep;

    /// <summary>Null, with the mistake reported, when the text is not YAML.</summary>
    public static DataNode? Parse(string text, SourceLine start) => new YamlParser(text, start).ReadDocument();

    private DataNode? ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            if (!_parser.TryConsume<DocumentStart>(out _))
                return new DataMap(start, []);

            var root = ReadNode();
            _parser.Consume<DocumentEnd>();
            _parser.Consume<StreamEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            if (_tooDeep is { } deep)
            {
                ContentProblems.Report(deep, $"lists and maps are nested here more than {DeepestNesting} deep");
                return null;
            }

            var (line, message) = Explain(exception);
            ContentProblems.Report(start with { Line = start.Line + line - 1 }, message);
            return null;
        }
    }

    /// <summary>
    /// The line and plain words of a mistake. The parser blames the start of what it was reading, which may be the
    /// whole file, and some of its messages say nothing: the two commonest slips are found here.
    /// </summary>
    private (int Line, string Message) Explain(Exception exception)
    {
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        if (exception.Message.Contains("tab", StringComparison.Ordinal)
            && Array.FindIndex(lines, line => line.TrimStart(' ').StartsWith('\t')) is >= 0 and var tabbed)
            return (tabbed + 1, "this line is indented with a tab; YAML indents with spaces only");
        if (YamlBrackets.FindUnclosed(lines) is var (opened, bracket))
            return (opened + 1, $"this '{bracket}' is never closed");

        return exception is YamlException yaml
            ? ((int)yaml.End.Line, $"this is not valid YAML: {yaml.Message}")
            : ((int)(_parser.Current?.End.Line ?? 1), "this is not valid YAML");
    }

    private DataNode ReadNode()
    {
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"unknown anchor '{alias.Value}'");
        }

        var opening = _parser.Consume<NodeEvent>();
        var source = At(opening.Start);
        if (opening is not YamlDotNet.Core.Events.Scalar && ++_depth > DeepestNesting)
        {
            _tooDeep = source;
            throw new YamlException(opening.Start, opening.End, "nested too deep");
        }

        DataNode node = opening switch
        {
            YamlDotNet.Core.Events.Scalar value =>
                new DataScalar(source, value.Value, value.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        if (opening is not YamlDotNet.Core.Events.Scalar)
            _depth--;
        if (!opening.Anchor.IsEmpty)
            _anchors[opening.Anchor] = node;
        return node;
    }

    private DataList ReadList(SourceLine source)
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new DataList(source, [.. items]);
    }

    private DataMap ReadMap(SourceLine source)
    {
        var entries = new List<DataEntry>();
        var names = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var (key, value) = (ReadNode(), ReadNode());
            if (key is not DataScalar name)
                ContentProblems.Report(key.Source, $"a key must be a name, not {key}");
            else if (!names.Add(name.Text))
                ContentProblems.Report(key.Source, $"'{name}' is given twice");
            else
                entries.Add(new DataEntry(name, value));
        }

        return new DataMap(source, [.. entries]);
    }

    private SourceLine At(Mark mark) => start with { Line = start.Line + (int)mark.Line - 1 };
}
