namespace Ostrevan;

/// <summary>Tells an authoring tool how to show a field. The running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorFieldAttribute : Attribute;

/// <summary>The size of a new matrix, and whether a designer may change it.</summary>
public sealed class InspectorMatrixAttribute(int defaultRows, int defaultCols, bool isResizeable = true)
    : InspectorFieldAttribute
{
    public int DefaultRows { get; } = defaultRows;
    public int DefaultCols { get; } = defaultCols;
    public bool IsResizeable { get; } = isResizeable;
}

/// <summary>Labels an array's elements with an enumeration's names.</summary>
public sealed class EnumArrayAttribute(Type enumType) : InspectorFieldAttribute
{
    public Type EnumType { get; } = enumType;
    public bool IsLastElementMeansCount { get; set; }
    public bool AddFolding { get; set; }
}

/// <summary>Shows a number as a mask of an enumeration's flags.</summary>
public sealed class FlagsEnumAttribute(Type enumType) : InspectorFieldAttribute
{
    public Type EnumType { get; } = enumType;
}

/// <summary>Shows or hides a field by the value of another.</summary>
public sealed class ConditionalHideAttribute(string sourceField, bool hideInInspector = false, bool inverse = false)
    : InspectorFieldAttribute
{
    public ConditionalHideAttribute(string sourceField, object objectAttribute) : this(sourceField, true) =>
        ObjectAttribute = objectAttribute;

    public string ConditionalSourceField { get; set; } = sourceField;
    public string ConditionalSourceField2 { get; set; } = "";
    public bool HideInInspector { get; set; } = hideInInspector;
    public bool Inverse { get; set; } = inverse;
    public object? ObjectAttribute { get; set; }
}

/// <summary>Names the method to call when a designer changes the field.</summary>
public sealed class ChangedInInspectorCallbackAttribute(string changedCallbackName) : InspectorFieldAttribute
{
    public string ChangedCallbackName { get; } = changedCallbackName;
}

/// <summary>Shows a record's fields inline.</summary>
public sealed class FlatInspectorPropertyAttribute : InspectorFieldAttribute
{
    public bool HasRootPropertyLabel { get; set; } = true;
    public bool HasNestedPropertyLabels { get; set; } = true;
}

/// <summary>Restricts an object field to a type.</summary>
public sealed class ObjectAsTypeAttribute(Type? objectType) : InspectorFieldAttribute
{
    public ObjectAsTypeAttribute(string typeName) : this(TypeExt.FindType(typeName))
    {
    }

    public Type? ObjectType { get; } = objectType;
}

/// <summary>Sizes a field's label to its text, plus a padding in pixels.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelContentWidthAttribute(float padding = 3f) : Attribute
{
    public float Padding { get; set; } = padding;
}

/// <summary>Names the asset that a new field starts with.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DefaultReferenceAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

public sealed class HidePropertyNameAttribute : InspectorFieldAttribute;

public sealed class LayerFieldAttribute : InspectorFieldAttribute;

public sealed class NamedPropertyAttribute : InspectorFieldAttribute;

public sealed class NestedObjectsCollectionAttribute : InspectorFieldAttribute;

public sealed class FolderAssetAttribute : InspectorFieldAttribute;

public sealed class ReadOnlyInInspectorAttribute : InspectorFieldAttribute;
