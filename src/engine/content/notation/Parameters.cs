using System.Text;

namespace Ostrevan.Engine;

/// <summary>The named values in scope, and their substitution into nodes: parameters, loops and conditions.</summary>
internal sealed class Parameters
{
    private const int MostRepeats = 100_000;

    private readonly Parameters? _outer;
    private readonly string _name;
    private readonly DataNode? _value;

    private Parameters(Parameters? outer, string name, DataNode? value) =>
        (_outer, _name, _value) = (outer, name, value);

    public static Parameters None { get; } = new(null, "", null);

    /// <summary>A file without its <c>params</c>, with the arguments, or else the defaults, put in.</summary>
    public static DataMap Bind(DataMap file, DataMap? arguments)
    {
        var scope = None;
        foreach (var (name, fallback) in Declared(file))
            scope = scope.With(name.Text, arguments?[name.Text] ?? scope.Apply(fallback));
        return (DataMap)scope.Apply(file.Without("params"));
    }

    public static DataMap Declared(DataMap file) => ContentProblems.ExpectMap(file["params"] ?? file.DeriveMap());

    public DataNode? Find(string name) => _name == name ? _value : _outer?.Find(name);

    private Parameters With(string name, DataNode value) => new(this, name, value);

    private DataNode Apply(DataNode node) => node.IsConstant ? node : node switch
    {
        DataScalar scalar => Substitute(scalar),
        // One of a file's several assets may have parameters of its own; it is bound when it is used.
        DataMap map when map["params"] is not null => map,
        DataList list => new DataList(list.Source, [.. list.SelectMany(ApplyToItem)]),
        _ => new DataMap(node.Source, [.. ((DataMap)node).SelectMany(ApplyToEntry)]),
    };

    private IEnumerable<DataNode> ApplyToItem(DataNode item) =>
        item is DataScalar { Text: ['.', '.', '.', '$', ..] } splice
            ? Substitute(new DataScalar(item.Source, splice.Text[3..])).AsItems()
            : Unroll(item).Select(copy => copy.Scope.Apply(copy.Body));

    private IEnumerable<DataEntry> ApplyToEntry(DataEntry entry) => Unroll(entry.Value).Select(copy => new DataEntry(
        copy.Scope.Apply(entry.Key) as DataScalar ?? entry.Key, copy.Scope.Apply(copy.Body)));

    /// <summary>One scope for each copy of the node that its <c>repeat</c> and <c>if</c> ask for.</summary>
    private IEnumerable<(Parameters Scope, DataNode Body)> Unroll(DataNode node)
    {
        if (node is not DataMap { IsConstant: false } map || (map["repeat"] ?? map["if"]) is null)
            return [(this, node)];

        IEnumerable<Parameters> scopes = [this];
        if (map["repeat"] is { } repeat)
        {
            foreach (var (name, range) in repeat as DataMap ?? repeat.DeriveMap(("i", repeat)))
                scopes = scopes.SelectMany(outer => ValuesOf(outer.Apply(range)).Select(v => outer.With(name.Text, v)));
        }

        if (map["if"] is { } condition)
            scopes = scopes.Where(scope => Formula.IsTrue(scope.Apply(condition)));

        DataNode body = map.Without("repeat", "if");
        return scopes.Select(scope => (scope, body));
    }

    private static IEnumerable<DataNode> ValuesOf(DataNode range)
    {
        if (range is DataList list)
            return list;
        if (range is DataScalar scalar && scalar.TryGetNumber(out double count) && count <= MostRepeats)
            return Enumerable.Range(0, (int)Math.Max(count, 0)).Select(index => range.Derive(index));

        ContentProblems.Report(range.Source, $"'repeat' takes a count up to {MostRepeats} or a list, not '{range}'");
        return [];
    }

    private DataNode Substitute(DataScalar scalar)
    {
        string text = scalar.Text;
        var result = new StringBuilder();

        // With one value put in from another file, such as a level's argument to its template, a mistake in the result
        // is most likely in that value.
        SourceLine? putIn = null;
        int substitutions = 0;
        for (int i = 0; i < text.Length;)
        {
            if (text[i] != '$' || i + 1 == text.Length || text[i + 1] == '$')
            {
                result.Append(text[i]);
                i += text[i] == '$' ? 2 : 1;
                continue;
            }

            var value = Formula.Evaluate(scalar, i + 1, this, out int end);
            if (i == 0 && end == text.Length)
                return value;
            if (value is not DataScalar)
                ContentProblems.Report(scalar.Source, $"{value} cannot be part of the text '{text}'");
            result.Append(value);
            (putIn, substitutions, i) = (value.Source, substitutions + 1, end);
        }

        var source = substitutions == 1 && putIn!.Value.File != scalar.Source.File ? putIn.Value : scalar.Source;
        return new DataScalar(source, result.ToString(), scalar.IsQuoted);
    }
}
