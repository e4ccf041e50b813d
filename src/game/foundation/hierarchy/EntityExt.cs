namespace Ostrevan;

public static partial class EntityExt
{
    /// <summary>The first direct child of that name, from <paramref name="startIndex"/> on.</summary>
    public static Entity? Child(this Entity go, string name, int startIndex = 0) =>
        go.Transform.Child(name, startIndex)?.Entity;

    public static Entity? Child(this Entity go, Func<Transform, bool> filter, int startIndex = 0) =>
        go.Transform.Child(filter, startIndex)?.Entity;

    /// <summary>The direct children of that name, from <paramref name="startIndex"/> on.</summary>
    public static Entity[] Children(this Entity go, string name, int startIndex = 0) =>
        go.Children(child => child.Name == name, startIndex);

    public static Entity[] Children(this Entity go, Func<Transform, bool> filter, int startIndex = 0) =>
        Array.ConvertAll(TransformExt.Children(go.Transform, filter, startIndex), child => child.Entity);

    public static Entity CreateInMyScene(this Entity go)
    {
        var created = new Entity();
        created.EnsureEntityIsInSceneOfOther(go);
        return created;
    }

    /// <summary>The components are added once the entity is in its scene.</summary>
    public static Entity CreateInMyScene(this Entity go, string name, params ReadOnlySpan<Type> components)
    {
        var created = go.CreateInMyScene();
        created.Name = name;
        foreach (var type in components)
            created.Add(type);
        return created;
    }

    public static void EnsureEntityIsInSceneOfOther(this Entity go, Entity other)
    {
        if (other.Scene is { } scene && go.Scene != scene)
            Scenes.Move(go, scene);
    }

    /// <summary>The components of the direct children, without the entity's own or any deeper ones.</summary>
    public static T[] GetComponentsInMyChildrenOnly<T>(this Entity go, bool includeInactive = false) where T : class
    {
        using var results = ScratchList<T>.Rent();
        go.GetComponentsInMyChildrenOnly(results.Items, includeInactive);
        return [.. results.Items];
    }

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public static void GetComponentsInMyChildrenOnly<T>(this Entity go, List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        using var own = ScratchList<T>.Rent();
        foreach (var child in go.Transform.Children)
        {
            if (!includeInactive && !child.Entity.Active)
                continue;

            child.Entity.GetAll(own.Items);
            results.AddRange(own.Items);
        }
    }
}
