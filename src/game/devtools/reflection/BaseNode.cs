namespace Ostrevan.Reflection.Tree;

public enum NodeType
{
    Leaf,
    Object,
    Array,
}

/// <summary>One value in an <see cref="ObjectTree"/>. As it stands it is a leaf.</summary>
public class BaseNode
{
    /// <summary>The field's name, "data" for an element, and null for the root.</summary>
    public string? Name;

    public string? Path;

    /// <summary>The declared type, which may be a base of the value's.</summary>
    public Type? ValueType;

    public object? Value;
    public BaseNode? Parent;

    /// <summary>-1 for the root.</summary>
    public int Depth = -1;

    public bool IsObject => NodeType == NodeType.Object;

    public bool IsArray => NodeType == NodeType.Array;

    public virtual NodeType NodeType => NodeType.Leaf;

    internal virtual BaseNode[]? Below => null;

    internal virtual void Clear() => (Name, Path, ValueType, Value, Parent, Depth) = (null, null, null, null, null, -1);
}

public sealed class ObjectNode : BaseNode
{
    /// <summary>Its fields, those of the base types first; null for a null value.</summary>
    public BaseNode[]? Children;

    public override NodeType NodeType => NodeType.Object;

    internal override BaseNode[]? Below => Children;

    internal override void Clear()
    {
        base.Clear();
        Children = null;
    }
}

public sealed class ArrayNode : BaseNode
{
    /// <summary>Its elements; null for a null value.</summary>
    public BaseNode[]? Array;

    public override NodeType NodeType => NodeType.Array;

    internal override BaseNode[]? Below => Array;

    internal override void Clear()
    {
        base.Clear();
        Array = null;
    }
}
