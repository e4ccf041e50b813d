using System.Collections;
using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>Where something was written: a path below the content folder and a line counted from 1.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>
/// An immutable piece of a content file. Nodes are equal when they say the same, wherever they stand.
/// </summary>
public abstract class DataNode(SourceLine source)
{
    public SourceLine Source { get; } = source;

    /// <summary>True when there is no parameter, loop or condition in it.</summary>
    internal abstract bool IsConstant { get; }

    /// <summary>A list's items; nothing for null; otherwise the node as a list of one.</summary>
    public IReadOnlyList<DataNode> AsItems() =>
        this as IReadOnlyList<DataNode> ?? (this is DataScalar { IsNull: true } ? [] : [this]);

    /// <summary>Turns a value into a node that is blamed on this node's line. For macros.</summary>
    public DataNode Derive(object? value) => value switch
    {
        null => new DataScalar(Source, "null"),
        DataNode node => node,
        string text => new DataScalar(Source, text, isQuoted: true),
        bool flag => new DataScalar(Source, flag ? "true" : "false"),
        int or float or double or Enum =>
            new DataScalar(Source, Convert.ToString(value, CultureInfo.InvariantCulture)!),
        Vector2 v => Derive(new[] { v.X, v.Y }),
        Vector3 v => Derive(new[] { v.X, v.Y, v.Z }),
        IEnumerable items => new DataList(Source, [.. items.Cast<object?>().Select(Derive)]),
        _ => new DataObject(Source, value),
    };

    /// <inheritdoc cref="Derive"/>
    public DataMap DeriveMap(params IEnumerable<(string Key, object? Value)> entries) =>
        new(Source, [.. entries.Select(e => new DataEntry(new DataScalar(Source, e.Key), Derive(e.Value)))]);
}

public sealed class DataScalar(SourceLine source, string text, bool isQuoted = false) : DataNode(source)
{
    public string Text { get; } = text;

    public bool IsQuoted { get; } = isQuoted;

    public bool IsNull => !IsQuoted && Text is "" or "~" or "null";

    internal override bool IsConstant { get; } = !text.Contains('$');

    /// <summary>Reads a number; infinity is written <c>.inf</c> or <c>-.inf</c>.</summary>
    public bool TryGetNumber(out double number)
    {
        number = Text switch { ".inf" => double.PositiveInfinity, "-.inf" => double.NegativeInfinity, _ => 0.0 };
        return number != 0.0
            || (double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
                && double.IsFinite(number));
    }

    public override bool Equals(object? obj) => obj is DataScalar other && Text == other.Text && IsNull == other.IsNull;

    public override int GetHashCode() => Text.GetHashCode();

    public override string ToString() => Text;
}

public sealed class DataList(SourceLine source, DataNode[] items) : DataNode(source), IReadOnlyList<DataNode>
{
    private readonly DataNode[] _items = items;
    private int? _hash;

    public int Count => _items.Length;

    internal override bool IsConstant { get; } = Array.TrueForAll(items, static item => item.IsConstant);

    public DataNode this[int index] => _items[index];

    public IEnumerator<DataNode> GetEnumerator() => ((IEnumerable<DataNode>)_items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) =>
        obj == this || (obj is DataList other && _items.SequenceEqual(other._items));

    public override int GetHashCode() => _hash ??= _items.Aggregate(1, HashCode.Combine);

    public override string ToString() => "a list";
}

public readonly record struct DataEntry(DataScalar Key, DataNode Value)
{
    public string Name => Key.Text;

    /// <summary>Reads <c>Type: body</c>, or a bare <c>Type</c> with an empty body; null for any other shape.</summary>
    public static DataEntry? AsTypeAndBody(DataNode node) => node switch
    {
        DataScalar name => new DataEntry(name, name.DeriveMap()),
        DataMap { Count: 1 } map when map.First() is var entry =>
            entry.Value is DataScalar { IsNull: true } ? entry with { Value = entry.Key.DeriveMap() } : entry,
        _ => null,
    };
}

/// <summary>Named values, in the order they were written.</summary>
public sealed class DataMap(SourceLine source, DataEntry[] entries) : DataNode(source), IReadOnlyCollection<DataEntry>
{
    private readonly DataEntry[] _entries = entries;
    private int? _hash;

    public int Count => _entries.Length;

    internal override bool IsConstant { get; } = Array.TrueForAll(
        entries, static e => e.Key.IsConstant && e.Value.IsConstant && e.Name is not ("repeat" or "if"));

    public DataNode? this[string name]
    {
        get
        {
            foreach (var entry in _entries)
            {
                if (entry.Name == name)
                    return entry.Value;
            }

            return null;
        }
    }

    public DataMap Filter(Predicate<string> keep) => new(Source, Array.FindAll(_entries, entry => keep(entry.Name)));

    public DataMap Without(params string[] names) => Filter(name => !names.Contains(name));

    /// <summary>A copy with one entry replaced or added at the end.</summary>
    public DataMap With(string name, object? value) => OverlaidWith(DeriveMap((name, value)));

    /// <summary>A copy with the other's entries replacing these; a name ending in '+' appends to a list.</summary>
    public DataMap OverlaidWith(DataMap other)
    {
        var merged = _entries.ToList();
        foreach (var entry in other._entries)
        {
            string name = entry.Name.TrimEnd('+');
            int index = merged.FindIndex(existing => existing.Name == name);
            var value = name != entry.Name && index >= 0
                ? new DataList(entry.Value.Source, [.. merged[index].Value.AsItems(), .. entry.Value.AsItems()])
                : entry.Value;

            var result = new DataEntry(new DataScalar(entry.Key.Source, name), value);
            if (index >= 0)
                merged[index] = result;
            else
                merged.Add(result);
        }

        return new DataMap(other.Source, [.. merged]);
    }

    public IEnumerator<DataEntry> GetEnumerator() => ((IEnumerable<DataEntry>)_entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) =>
        obj == this || (obj is DataMap other && _entries.SequenceEqual(other._entries));

    public override int GetHashCode() => _hash ??= _entries.Aggregate(2, HashCode.Combine);

    public override string ToString() => "a map";
}

/// <summary>A ready-made value, such as a mesh that a macro built, which a field takes as it is.</summary>
/// <param name="note">What the value stands for where the reader of a plan cannot see it, such as the distance along
/// the course at which a macro placed something.</param>
public sealed class DataObject(SourceLine source, object value, string? note = null) : DataNode(source)
{
    public object Value { get; } = value;

    public string? Note { get; } = note;

    internal override bool IsConstant => true;

    public override string ToString() => $"a {Value.GetType().Name}";
}
