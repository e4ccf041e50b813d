using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Ostrevan.Engine;

/// <summary>Turns YAML text into nodes that remember their lines.</summary>
public sealed class YamlParser(string text, SourceLine start)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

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
            var mark = (exception as YamlException)?.Start ?? _parser.Current?.End ?? Mark.Empty;
            ContentProblems.Report(At(mark), $"this is not valid YAML: {exception.Message}");
            return null;
        }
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
        DataNode node = opening switch
        {
            YamlDotNet.Core.Events.Scalar value =>
                new DataScalar(source, value.Value, value.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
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
