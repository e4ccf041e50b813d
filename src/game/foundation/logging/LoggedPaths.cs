/*
 * Gives each kind of object its own entry point for path text and hands the work to the single
 * writer in Util, except for GetReversePathComponents. One form returns a string, the other
 * appends to the caller's builder. The writer is built on buffers that Util shares with the log
 * lines, so these calls belong on the main thread. The overload is chosen by the argument's
 * declared type, not by what the object is at run time.
 */
using System.Text;

namespace Ostrevan.Logging;

// The path texts of log lines: those of ObjectExt and its kin, with the log's own options and buffers.

public static class ObjectDbgExt
{
    public static string GetPath(EngineObject? obj, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(obj, options);

    /// <summary>
    /// Dbg passes Util's own builder here, already holding the message, so the path must be added
    /// behind the text and not replace it.
    /// </summary>
    public static void GetPath(EngineObject? obj, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(obj, sb, options);
}

public static class EntityDbgExt
{
    public static string GetPath(Entity? go, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(go, options);

    public static void GetPath(Entity? go, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(go, sb, options);

    public static string GetReversePath(Entity? go, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(go, options, reverse: true);

    public static void GetReversePath(Entity? go, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(go, sb, options, reverse: true);

    /// <summary>
    /// Goes to the entity's own extension method instead of the shared writer, so it takes no path
    /// options and fills the caller's list.
    /// </summary>
    public static void GetReversePathComponents(Entity? go, List<string> pathComponents) =>
        go.GetReversePathComponents(pathComponents);
}

public static class ComponentDbgExt
{
    /// <summary>
    /// The four component forms pass hideSwitch, which the behaviour forms leave at its default; a
    /// Behaviour held in a Component variable therefore takes this route.
    /// </summary>
    public static string GetPath(Component? component, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(component, options, hideSwitch: true);

    public static void GetPath(Component? component, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(component, sb, options, hideSwitch: true);

    public static string GetReversePath(Component? component, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(component, options, reverse: true, hideSwitch: true);

    public static void GetReversePath(Component? component, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(component, sb, options, reverse: true, hideSwitch: true);
}

public static class BehaviourDbgExt
{
    public static string GetPath(Behaviour? behaviour, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(behaviour, options);

    public static void GetPath(Behaviour? behaviour, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(behaviour, sb, options);

    public static string GetReversePath(Behaviour? behaviour, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(behaviour, options, reverse: true);

    public static void GetReversePath(Behaviour? behaviour, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(behaviour, sb, options, reverse: true);
}

public static class DataAssetDbgExt
{
    public static string GetPath(DataAsset? so, HierarchyPathOptions? options = null) =>
        Util.Paths.Text(so, options);

    public static void GetPath(DataAsset? so, StringBuilder sb, HierarchyPathOptions? options = null) =>
        Util.Paths.Append(so, sb, options);
}
