using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

public sealed partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The direct children in order. Copy it before re-parenting or destroying them at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The place among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Transform>? Siblings => Parent?._children ?? Entity.RootScene?.RootTransforms;

    /// <summary>The descendant at a path of names joined by '/', active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>The first descendant of a name at any depth, depth first, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in Children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the entity under another, or with null to the root of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDying)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"\"{Name}\" cannot become its own descendant.", nameof(parent));

        var (scene, position, rotation, scale) = (Entity.Scene, Position, Rotation, WorldScale);
        Unlink();
        if (parent is null)
            scene?.Adopt(Entity);
        else
            LinkUnder(parent);
        MarkStale();

        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Vector3.One;
            LocalScale = Divide(scale, WorldScale);
        }

        Entity.RefreshActivity();
        NotifyParentChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Hangs a free transform under a parent without running any step.</summary>
    internal void LinkUnder(Transform parent)
    {
        Parent = parent;
        (parent._children ??= []).Add(this);
        MarkStale();
    }

    internal void Unlink()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        Entity.RootScene = null;
        parent?.NotifyChildrenChanged();
    }

    internal void NotifyChildrenChanged() =>
        Entity.Notify<IChildrenChanged>(static listener => listener.WhenChildrenChanged());

    internal override void RunDestruction()
    {
        IsDying = false;
        Log.Error("A transform can only be destroyed with its entity.", this);
    }

    private void NotifyParentChanged()
    {
        Entity.Notify<IParentChanged>(static listener => listener.WhenParentChanged());
        for (int i = 0; i < ChildCount; i++)
            Children[i].NotifyParentChanged();
    }
}
