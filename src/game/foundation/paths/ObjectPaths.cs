using System.Text;

namespace Ostrevan;

// The path text of each kind of object, returned or appended to a builder. A missing or destroyed object is "(null)".

public static class ObjectExt
{
    private static readonly Stack<string> _stringStack = new();

    internal static PathWriter Paths { get; } =
        new(HierarchyPathOptions.Default, HierarchyPathOptions.StringBuilder, _stringStack);

    /// <summary>May be asked from any thread.</summary>
    public static bool CurrentThreadIsMainThread() => MainThread.IsCurrent;

    public static string GetPath(this EngineObject? obj, HierarchyPathOptions? options = null) =>
        Paths.Text(obj, options);

    public static void GetPath(this EngineObject? obj, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Paths.Append(obj, sb, options);
}

public static partial class EntityExt
{
    public static string GetPath(this Entity? go, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(go, options);

    public static void GetPath(this Entity? go, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(go, sb, options);

    public static string GetReversePath(this Entity? go, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(go, options, reverse: true);

    public static void GetReversePath(this Entity? go, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(go, sb, options, reverse: true);

    /// <summary>Replaces the list's contents with the names from the entity up to its root.</summary>
    public static void GetReversePathComponents(this Entity? go, List<string> pathComponents)
    {
        pathComponents.Clear();
        for (var step = go.OrNull()?.Transform; step is not null; step = step.Parent)
            pathComponents.Add(step.Name);
    }
}

public static class ComponentExt
{
    public static string GetPath(this Component? component, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(component, options, hideSwitch: true);

    public static void GetPath(this Component? component, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(component, sb, options, hideSwitch: true);

    public static string GetReversePath(this Component? component, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(component, options, reverse: true, hideSwitch: true);

    public static void GetReversePath(
        this Component? component, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(component, sb, options, reverse: true, hideSwitch: true);
}

public static class BehaviourExt
{
    public static string GetPath(this Behaviour? behaviour, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(behaviour, options);

    public static void GetPath(this Behaviour? behaviour, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(behaviour, sb, options);

    public static string GetReversePath(this Behaviour? behaviour, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(behaviour, options, reverse: true);

    public static void GetReversePath(
        this Behaviour? behaviour, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(behaviour, sb, options, reverse: true);
}

public static class DataAssetExt
{
    public static string GetPath(this DataAsset? so, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Text(so, options);

    public static void GetPath(this DataAsset? so, StringBuilder sb, HierarchyPathOptions? options = null) =>
        ObjectExt.Paths.Append(so, sb, options);
}
