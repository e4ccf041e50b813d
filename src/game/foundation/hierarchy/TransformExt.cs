namespace Ostrevan;

public static partial class TransformExt
{
    /// <summary>The first direct child of that name, from <paramref name="startIndex"/> on.</summary>
    public static Transform? Child(this Transform transform, string name, int startIndex = 0) =>
        transform.Child(child => child.Name == name, startIndex);

    public static Transform? Child(this Transform transform, Func<Transform, bool> filter, int startIndex = 0)
    {
        foreach (var child in ChildrenFrom(transform, startIndex))
        {
            if (filter(child))
                return child;
        }

        return null;
    }

    /// <summary>A copy of the direct children; <see cref="TransformAllChildren"/> walks all descendants.</summary>
    public static Transform[] AllChildren(this Transform transform) => transform.Children.ToArray();

    /// <summary>Replaces the contents of <paramref name="children"/>.</summary>
    public static void AllChildren(this Transform transform, List<Transform> children)
    {
        children.Clear();
        children.AddRange(transform.Children);
    }

    /// <summary>The direct children of that name, from <paramref name="startIndex"/> on.</summary>
    public static Transform[] Children(this Transform transform, string name, int startIndex = 0) =>
        Children(transform, child => child.Name == name, startIndex);

    public static Transform[] Children(this Transform transform, Func<Transform, bool> filter, int startIndex = 0)
    {
        using var matches = ScratchList<Transform>.Rent();
        Children(transform, matches.Items, filter, startIndex);
        return [.. matches.Items];
    }

    /// <summary>Replaces the contents of <paramref name="children"/>.</summary>
    public static void Children(
        this Transform transform, List<Transform> children, Func<Transform, bool> filter, int startIndex = 0)
    {
        children.Clear();
        foreach (var child in ChildrenFrom(transform, startIndex))
        {
            if (filter(child))
                children.Add(child);
        }
    }

    /// <summary>At once, the last child first.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        var children = transform.AllChildren();
        for (int i = children.Length - 1; i >= 0; i--)
            Lifetime.DestroyNow(children[i].Entity);
    }

    /// <summary>Orders the direct children by name.</summary>
    public static void SortChildren(this Transform transform)
    {
        foreach (var (index, child) in transform.AllChildren().OrderBy(child => child.Name).Index())
        {
            if (child.SiblingIndex != index)
                child.SiblingIndex = index;
        }
    }

    /// <summary>Sets one coordinate of the world position.</summary>
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position.SetX(x);

    /// <inheritdoc cref="SetX"/>
    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position.SetY(y);

    /// <inheritdoc cref="SetX"/>
    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position.SetZ(z);

    private static ReadOnlySpan<Transform> ChildrenFrom(Transform transform, int startIndex) =>
        transform.Children[Math.Min(startIndex, transform.ChildCount)..];
}
