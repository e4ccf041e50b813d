using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>A field that content sets, copies carry over and JSON holds.</summary>
public sealed class StoredField(string name, FieldInfo info)
{
    public string Name => name;

    public Type Type => info.FieldType;

    /// <summary>The field itself; for an auto-property, its backing field.</summary>
    public FieldInfo Info => info;

    internal StoredKind Kind { get; } = StoredType.KindOf(info.FieldType);

    public object? Get(object owner) => info.GetValue(owner);

    public void Set(object owner, object? value) => info.SetValue(owner, value);

    /// <summary>Whether it is declared with a '?', and so may stay null.</summary>
    internal bool IsOptional() => new NullabilityInfoContext().Create(info).ReadState == NullabilityState.Nullable;
}
