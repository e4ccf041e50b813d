/*
 * Works out by reflection which fields of a type are stored, and creates instances whose required
 * fields are not null. Of builds one description per type and caches it; the constructor takes the
 * parent's fields from the parent's own description, then adds those that Describe accepts. KindOf
 * sorts field types into kinds, on which the default storage rule, the filling of gaps and the
 * JSON code all branch.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostrevan.Engine;

internal enum StoredKind
{
    /// <summary>Numbers, texts, enumerations, vectors and colours.</summary>
    Plain,
    Reference,
    Sequence,
    Dictionary,
    /// <summary>
    /// Whatever fits no other kind, including a class derived from a list and an array of several
    /// dimensions.
    /// </summary>
    Record,
}

/// <summary>
/// The stored fields of a component, asset or record type: inherited ones first, each in declared order.
/// </summary>
public sealed class StoredType
{
    /// <summary>
    /// DeclaredOnly keeps inherited fields from being listed twice, as the constructor already
    /// takes them from the parent.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    private readonly StoredField[] _fields;
    private readonly StoredField[] _neverNull;
    private readonly bool _hasConstructor;

    private StoredType(Type type)
    {
        Type = type;
        var inherited = type.BaseType is { } parent && parent != typeof(object) ? Of(parent)._fields : [];
        // Reflection promises no order for fields, so the metadata token restores the declared
        // one.
        _fields = [.. inherited, .. type.GetFields(Declared).OrderBy(f =>
            f.MetadataToken).Select(Describe).OfType<StoredField>()];
        _neverNull = Array.FindAll(_fields, NeedsFilling);
        _hasConstructor = type.GetConstructor(Declared, Type.EmptyTypes) is not null;
    }

    public Type Type { get; }

    public ReadOnlySpan<StoredField> Fields => _fields;

    internal IEnumerable<string> Names => _fields.Select(stored => stored.Name);

    public static StoredType Of(Type type) => Known.GetOrAdd(type, static t => new StoredType(t));

    public StoredField? Find(string name)
    {
        // Searches from the end so that a field of a derived type wins over an inherited one of
        // the same name.
        for (int i = _fields.Length - 1; i >= 0; i--)
        {
            if (_fields[i].Name == name)
                return _fields[i];
        }

        return null;
    }

    /// <summary>A new instance with its constructor's defaults and no gaps.</summary>
    public object CreateFilled()
    {
        object instance = Create();
        FillGaps(instance);
        return instance;
    }

    /// <summary>
    /// Without a parameterless constructor no initializer runs: every field starts as zero or null,
    /// and only FillGaps gives it more.
    /// </summary>
    internal object Create() => _hasConstructor
        ? Activator.CreateInstance(Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(Type);

    /// <summary>
    /// Gives every text, list, record and event that is null, and not declared nullable, an empty value.
    /// </summary>
    internal void FillGaps(object instance)
    {
        foreach (var field in _neverNull)
        {
            if (field.Type.IsValueType)
            {
                // Get returns a boxed copy of the struct, so the filled copy has to be written
                // back. It is not null here, since NeedsFilling leaves out nullable fields.
                object record = field.Get(instance)!;
                Of(field.Type).FillGaps(record);
                field.Set(instance, record);
            }
            else if (field.Get(instance) is null)
            {
                field.Set(instance, EmptyOf(field.Type));
            }
        }
    }

    internal static StoredKind KindOf(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (PlainValues.Includes(type) || type.IsAssignableTo(typeof(DataNode)))
            return StoredKind.Plain;
        // Tested before the generic types, so a field declared as IList<T> is a reference and not
        // a sequence.
        if (type.IsInterface || type.IsAssignableTo(typeof(EngineObject)))
            return StoredKind.Reference;

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (type.IsSZArray || generic == typeof(List<>))
            return StoredKind.Sequence;
        return generic == typeof(Dictionary<,>) ? StoredKind.Dictionary : StoredKind.Record;
    }

    internal static Type ItemTypeOf(Type sequence) => sequence.GetElementType() ?? sequence.GenericTypeArguments[0];

    internal static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    internal static object MakeSequence(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ItemTypeOf(type), items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        // A list is built by its constructor that takes a collection, with the typed array as the
        // single argument.
        return type.IsArray ? array : Activator.CreateInstance(type, array)!;
    }

    internal static object?[] ItemsOf(object sequence) => [.. ((IEnumerable)sequence).Cast<object?>()];

    /// <summary>
    /// The empty text suits the plain kind only because NeedsFilling lets no plain type but string
    /// through.
    /// </summary>
    private static object EmptyOf(Type type) => KindOf(type) switch
    {
        StoredKind.Plain => "",
        StoredKind.Sequence => MakeSequence(type, []),
        StoredKind.Dictionary => Activator.CreateInstance(type)!,
        _ => Of(type).CreateFilled(),
    };

    private static StoredField? Describe(FieldInfo field)
    {
        // An auto-property's backing field has a name like <Health>k__BackingField, which gives
        // "Health".
        bool isBacking = field.Name.StartsWith('<');
        string name = isBacking ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        bool isMarked = field.IsDefined(typeof(SerializedAttribute))
            || (isBacking
                && field.DeclaringType!.GetProperty(name, Declared)?.IsDefined(typeof(SerializedAttribute)) == true);
        bool isOpen = field is { IsPublic: true, IsInitOnly: false }
            && !field.IsDefined(typeof(NonSerializedAttribute));
        // The attribute overrides both the access check and the type check, so a marked dictionary
        // or read-only field is stored.
        return isMarked || (isOpen && IsStoredByDefault(field.FieldType)) ? new StoredField(name, field) : null;
    }

    private static bool IsStoredByDefault(Type type) => KindOf(type) switch
    {
        StoredKind.Plain => true,
        StoredKind.Reference => !type.IsInterface,
        StoredKind.Sequence => IsStoredByDefault(ItemTypeOf(type)),
        StoredKind.Dictionary => false,
        _ => type.IsAssignableTo(typeof(IReadFromContent))
            || (type.IsDefined(typeof(SerializableAttribute), true) && type.Namespace?.StartsWith("System") != true),
    };

    /// <summary>
    /// Abstract types cannot be created, and filling a field of the record's own type would create
    /// instances without end.
    /// </summary>
    private bool NeedsFilling(StoredField field) => field.Kind switch
    {
        StoredKind.Reference => false,
        StoredKind.Plain => field.Type == typeof(string) && !field.IsOptional(),
        _ => !field.Type.IsAbstract && field.Type != Type && !field.IsOptional(),
    };
}
