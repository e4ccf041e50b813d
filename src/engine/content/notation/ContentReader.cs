/*
 * Turns parsed content nodes into typed values, records and component fields. Read picks a path by
 * the node's kind first and then by the stored kind of the type. Records go through ReadObject and
 * ReadFields, which call Read again for each field, so nesting is followed by recursion. Mistakes
 * go to Report and the reading carries on with a fallback. The two trial flags turn the same code
 * into a silent test.
 */
using System.Collections;

namespace Ostrevan.Engine;

/// <summary>Reads nodes into values. A mistake is reported with its line, and the value keeps its default.</summary>
public sealed partial class ContentReader
{
    private readonly Hierarchy? _hierarchy;
    private bool _isTrying;
    private bool _trialFailed;

    /// <summary>A reader outside any hierarchy: references can only be keys.</summary>
    public ContentReader()
    {
    }

    internal ContentReader(Hierarchy hierarchy, Entity owner) => (_hierarchy, Owner) = (hierarchy, owner);

    /// <summary>The entity whose component is being read; null inside an asset.</summary>
    public Entity? Owner { get; }

    /// <summary>
    /// During a trial the mistake only sets a flag, so Succeeds can answer without anything
    /// reaching the user.
    /// </summary>
    public void Report(DataNode node, string message)
    {
        if (_isTrying)
            _trialFailed = true;
        else
            ContentProblems.Report(node.Source, message);
    }

    public T? Read<T>(DataNode node) => Read(node, typeof(T)) is T value ? value : default;

    /// <param name="current">The default: a record is read into it, and a mistake returns it.</param>
    public object? Read(DataNode node, Type type, object? current = null)
    {
        // A field typed as a node takes the node unread. A field typed object is left out of this,
        // so that a ready-made value is unwrapped by the next step instead of being stored inside
        // its node.
        if (type.IsInstanceOfType(node) && type != typeof(object))
            return node;
        if (node is DataObject ready)
            return type.IsInstanceOfType(ready.Value) ? ready.Value : Mismatch(node, type, current);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node is DataScalar { IsNull: true } ? null : Read(node, inner, current);

        // Only plain values and records use the current value. References, sequences and
        // dictionaries are read afresh, so a list in the content replaces the default list and is
        // not added to it.
        return StoredType.KindOf(type) switch
        {
            StoredKind.Plain => ReadPlain(node, type) ?? current,
            StoredKind.Reference => ReadReference(node, type),
            StoredKind.Sequence => ReadSequence(node, type),
            StoredKind.Dictionary => ReadDictionary(node, type),
            _ => ReadRecord(node, type, current),
        };
    }

    /// <summary>Sets the stored fields that the map names; the others stay as they are.</summary>
    public void ReadFields(object target, DataMap fields)
    {
        var stored = StoredType.Of(target.GetType());
        foreach (var (key, node) in fields)
        {
            // The field's present value goes along as the default, so a nested record that names
            // one field keeps its others. The result is set again afterwards, even when it is the
            // same object.
            if (stored.Find(key.Text) is not { } field)
                Report(key, $"{stored.Type.Name} has no field '{key}'{Spelling.Hint(key.Text, stored.Names)}");
            else
                field.Set(target, Read(node, field.Type, field.Get(target)));
        }
    }

    /// <summary>Reads a whole component, asset or record, with its after-load hook.</summary>
    internal void ReadObject(object target, DataNode node)
    {
        if (target is IReadFromContent custom)
            custom.Read(node, this);
        else if (node is DataMap fields)
            ReadFields(target, fields);
        else
            Mismatch(node, target.GetType(), null);

        // Gaps are filled before the hook runs, so AfterLoad sees the finished fields. Both steps
        // happen even when the node had the wrong shape.
        StoredType.Of(target.GetType()).FillGaps(target);
        if (target is IStoreHooks hooks)
            Callbacks.Run(hooks, static h => h.AfterLoad());
        // A trial's object is not enlisted for checking, as the trial only asks whether the
        // reading works.
        if (target is IChecked subject && !_isTrying)
            ContentChecker.Enlist(subject, node);
    }

    /// <summary>Runs a reading without reporting, to see whether it would succeed.</summary>
    internal bool Succeeds(Action read)
    {
        (_isTrying, _trialFailed) = (true, false);
        // Whatever the action writes stays written; a trial holds back only reports and checks.
        read();
        _isTrying = false;
        return !_trialFailed;
    }

    private object ReadSequence(DataNode node, Type type)
    {
        // AsItems lets a single value stand for a list of one, and null for an empty list.
        var itemType = StoredType.ItemTypeOf(type);
        return StoredType.MakeSequence(type, [.. node.AsItems().Select(item => Read(item, itemType))]);
    }

    private object ReadDictionary(DataNode node, Type type)
    {
        var result = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (keyNode, valueNode) in ContentProblems.ExpectMap(node))
        {
            var valueType = type.GenericTypeArguments[1];
            // An entry whose key reads as null is left out, and a repeated key keeps the last
            // value.
            if (Read(keyNode, type.GenericTypeArguments[0]) is { } key)
                result[key] = Read(valueNode, valueType) ?? StoredType.DefaultOf(valueType);
        }

        return result;
    }

    private object? ReadRecord(DataNode node, Type type, object? current)
    {
        if (node is DataScalar { IsNull: true })
            return StoredType.DefaultOf(type);

        // An abstract type needs the content to name a subtype, as "Name: body" or a bare "Name".
        // The default is then dropped, because it may be of another subtype, and a new instance
        // takes the body.
        if (type.IsAbstract)
        {
            if (DataEntry.AsTypeAndBody(node) is not var (name, body))
                return Mismatch(node, type, current);
            if (TypeIndex.Find(name, type) is not { } subtype)
                return current;
            (type, node, current) = (subtype, body, null);
        }

        current ??= StoredType.Of(type).CreateFilled();
        ReadObject(current, node);
        return current;
    }

    private object? Mismatch(DataNode node, Type type, object? fallback)
    {
        Report(node, $"expected {type.Name}, found {(node is DataScalar ? $"'{node}'" : node)}");
        return fallback;
    }
}
