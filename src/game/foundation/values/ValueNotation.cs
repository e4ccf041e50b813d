namespace Ostrevan;

/// <summary>Lets a value have a short notation in content and still be written field by field.</summary>
internal static class ValueNotation
{
    public static T ReadRecord<T>(this ContentReader reader, DataMap map) where T : struct
    {
        object record = default(T);
        reader.ReadFields(record, map);
        return (T)record;
    }

    /// <summary>Reads <c>[left, right]</c>, one value for both ends, or the fields.</summary>
    public static TRange ReadRange<TRange, TEnd>(
        this ContentReader reader, DataNode node, Func<TEnd, TEnd, TRange> create) where TRange : struct
    {
        if (node is DataMap map)
            return reader.ReadRecord<TRange>(map);
        if (reader.Read<TEnd[]>(node) is { Length: 1 or 2 } ends)
            return create(ends[0], ends[^1]);

        reader.Report(node, "a range is one number or [left, right]");
        return default;
    }
}
