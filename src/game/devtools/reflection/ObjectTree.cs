/*
 * Reads an object's instance fields by reflection into a tree of nodes and files the nodes under
 * their paths. Build makes the root and expands it, then walks the tree with its own enumerator
 * and expands each node as it is handed out. Expand creates children through Add, which picks the
 * node kind from the declared type and stops at engine objects and at objects already open higher
 * up. The root has no path, so neither the lookup nor the walk returns it.
 */
using System.Collections;
using System.Reflection;

namespace Ostrevan.Reflection.Tree;

/// <summary>An object's fields as a tree, with paths such as <c>items.Array.data[3].name</c>.</summary>
public sealed class ObjectTree : IEnumerable<BaseNode>, IDisposable
{
    /// <summary>
    /// DeclaredOnly limits a type to its own fields. FieldsOf climbs the base types itself, because
    /// GetFields on a derived type leaves out the private fields of its bases.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, BaseNode> _pathLookup = [];
    private BaseNode? _root;

    public BaseNode this[string path] => _pathLookup[path];

    public static NodeType GetNodeType(Type type)
    {
        // The order matters: an int[] must be caught here, as the test below makes a leaf of an
        // array. The type has to be List<> itself; a class derived from it becomes an Object.
        if (type.IsSZArray || (type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return NodeType.Array;

        // An array of several dimensions is a leaf: read as a list, its elements would throw, and they have no paths.
        return type.IsPrimitive || type.IsEnum || type.IsArray || type == typeof(string) || IsRootType(type)
            ? NodeType.Leaf
            : NodeType.Object;
    }

    public bool TryGetValue(string path, out BaseNode? node) => _pathLookup.TryGetValue(path, out node);

    public void Build(object? rootValue) => Build(rootValue?.GetType() ?? typeof(object), rootValue);

    /// <summary>
    /// The value must be null or fit rootType, because the type's fields are read from it.
    /// </summary>
    public void Build(Type rootType, object? rootValue)
    {
        _pathLookup.Clear();
        _root = NewNode(GetNodeType(rootType), rootType, rootValue);
        Expand(_root);

        // The walk looks below a node only after it has handed it out.
        foreach (var node in this)
            Expand(node);
    }

    /// <summary>Every node but the root, depth first.</summary>
    public IEnumerator<BaseNode> GetEnumerator()
    {
        var stack = new Stack<BaseNode>();
        for (var node = _root; node is not null; stack.TryPop(out node))
        {
            if (node != _root)
                yield return node;
            foreach (var child in Enumerable.Reverse(node.Below ?? []))
                stack.Push(child);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Print()
    {
        foreach (var node in this)
            Log.Info(node.Path!);
    }

    /// <summary>Lets go of every value, also in nodes that a caller still holds.</summary>
    public void Dispose()
    {
        // Copied first, since Clear drops the child arrays that the walk still needs.
        foreach (var node in this.ToArray())
            node.Clear();
        _root?.Clear();
        _pathLookup.Clear();
    }

    private static bool IsRootType(Type type) => type == typeof(object) || type == typeof(ValueType);

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null || IsRootType(type)
        ? []
        : FieldsOf(type.BaseType).Concat(type.GetFields(OwnFields).OrderBy(field => field.MetadataToken));

    private static bool IsHeldFrom(BaseNode? node, object? value)
    {
        while (node is not null && !ReferenceEquals(node.Value, value))
            node = node.Parent;
        return node is not null;
    }

    private static BaseNode NewNode(NodeType kind, Type type, object? value) => kind switch
    {
        NodeType.Object => new ObjectNode { ValueType = type, Value = value },
        NodeType.Array => new ArrayNode { ValueType = type, Value = value },
        _ => new BaseNode { ValueType = type, Value = value },
    };

    private void Expand(BaseNode node)
    {
        if (node is ObjectNode { Value: { } owner } record)
        {
            record.Children =
                [.. FieldsOf(node.ValueType).Select(f => Add(node, f.Name, f.Name, f.FieldType, f.GetValue(owner)))];
        }
        else if (node is ArrayNode { Value: IList list, ValueType: { } listType } array)
        {
            var type = listType.GetElementType() ?? listType.GenericTypeArguments[0];
            array.Array =
                [.. list.Cast<object?>().Select((item, i) => Add(node, "data", $"Array.data[{i}]", type, item))];
        }
    }

    private BaseNode Add(BaseNode parent, string name, string step, Type type, object? value)
    {
        var kind = type.IsAssignableTo(typeof(EngineObject)) ? NodeType.Leaf : GetNodeType(type);
        // Ends reference cycles. The search starts above the parent: if a.self is a, then self is
        // still opened, and self.self is a leaf.
        if (kind == NodeType.Object && IsHeldFrom(parent.Parent, value))
            kind = NodeType.Leaf;

        var node = NewNode(kind, type, value);
        (node.Name, node.Parent, node.Depth) = (name, parent, parent.Depth + 1);
        node.Path = parent.Path is null ? step : $"{parent.Path}.{step}";
        // A field whose name a base type also declares gets the same path. The later one, from the
        // derived type, takes the entry, though the walk yields both.
        return _pathLookup[node.Path] = node;
    }
}
