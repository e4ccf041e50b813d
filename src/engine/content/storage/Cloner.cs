/*
 * Copies in two passes. MakeShells first builds a counterpart for the entity, its components and
 * all entities below, and records the pairs in _copies; CopyFields then fills the components. With
 * every pair known beforehand, Remap can resolve a reference to an object whose fields are not
 * copied yet. Plain objects, sequences and dictionaries held in fields are copied through
 * CopyValue.
 */
using System.Collections;
using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>Copies an object by its stored fields. References into the copied hierarchy lead to the copies.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; the delegate takes the object to copy as
    /// its argument.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keeps the order in which shells were made, parents before children, so AfterLoad runs on the
    /// components in that order.
    /// </summary>
    private readonly OrderedDictionary<EngineObject, EngineObject> _copies = [];

    /// <summary>The copy is in no scene, and none of its steps has run.</summary>
    public static T Copy<T>(T original) where T : EngineObject
    {
        var cloner = new Cloner();
        // Asking for a component copies its whole entity with everything below it, and returns
        // that component's counterpart.
        if ((original as Entity ?? (original as Component)?.Entity) is { } entity)
            cloner.MakeShells(entity, null);
        else
            cloner._copies[original] = (EngineObject)StoredType.Of(original.GetType()).Create();

        foreach (var (source, copy) in cloner._copies)
        {
            // MakeShells has already set these up. Nothing in this loop may add to _copies while
            // it is enumerated.
            if (source is not (Entity or Transform))
                cloner.CopyFields(source, copy);
        }

        cloner._copies[original].Name = original.Name;
        return (T)cloner._copies[original];
    }

    /// <summary>
    /// An engine object outside the copied hierarchy comes back as itself, so the copy shares it
    /// with the original.
    /// </summary>
    public object? Remap(object? value) =>
        value is EngineObject known ? _copies.GetValueOrDefault(known, known) : value;

    private void MakeShells(Entity source, Transform? parent)
    {
        var copy = new Entity(source.Name, source.Active) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // The topmost copy gets no parent, though it keeps the local pose it had under the
        // original's.
        if (parent is not null)
            copy.Transform.LinkUnder(parent);
        (_copies[source], _copies[source.Transform]) = (copy, copy.Transform);

        // The first component is the transform, which the new entity already has.
        foreach (var component in source.Components[1..])
        {
            var shell = (Component)StoredType.Of(component.GetType()).Create();
            copy.Attach(shell);
            _copies[component] = shell;
        }

        foreach (var child in source.Transform.Children)
            MakeShells(child.Entity, copy.Transform);
    }

    private object CopyFields(object source, object copy)
    {
        (source as IStoreHooks)?.BeforeStore();
        foreach (var field in StoredType.Of(source.GetType()).Fields)
        {
            object? value = field.Get(source);

            // The copy's own event is kept, with whatever its constructor added to it.
            if (value is BoundEventBase wired && field.Get(copy) is BoundEventBase own && own != wired)
                own.CopyCalls(wired, this);
            else
                field.Set(copy, field.Kind == StoredKind.Plain ? value : CopyValue(value));
        }

        (copy as IStoreHooks)?.AfterLoad();
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or EngineObject)
            return Remap(value);

        // The value's own type decides, not the declared type of its field.
        var type = value.GetType();
        return StoredType.KindOf(type) switch
        {
            StoredKind.Plain => value,
            StoredKind.Sequence when value is Array array && PlainValues.Includes(StoredType.ItemTypeOf(type)) =>
                array.Clone(),
            StoredKind.Sequence =>
                StoredType.MakeSequence(type, Array.ConvertAll(StoredType.ItemsOf(value), CopyValue)),
            StoredKind.Dictionary => CopyDictionary((IDictionary)value),
            _ when value is BoundEventBase wired =>
                ((BoundEventBase)StoredType.Of(type).Create()).CopyCalls(wired, this),

            // A notation of its own may have filled more than the stored fields.
            _ => CopyFields(value, value is IReadFromContent ? ShallowCopy(value) : StoredType.Of(type).Create()),
        };
    }

    private IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        // Keys are only remapped, while values are copied in depth.
        foreach (DictionaryEntry entry in source)
            copy[Remap(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }
}
