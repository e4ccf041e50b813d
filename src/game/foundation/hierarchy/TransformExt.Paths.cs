namespace Ostrevan;

// A path is entity names joined by '/'. Names need not be unique, so a path can match many transforms; each search
// replaces the list's contents with all of them, in hierarchy order, and tells whether there were any.
public static partial class TransformExt
{
    private const string PersistentScenePart = "DontDestroyOnLoad";

    // Scratch for a single match; searches call nothing back, so one list does.
    private static readonly List<Transform> _transformList = [];

    // A search goes level by level: the candidates at the current level, and the matches for the next; they swap.
    private static readonly Queue<Transform> _childrenByPathInternalQ1 = new();
    private static readonly Queue<Transform> _childrenByPathInternalQ2 = new();

    /// <summary>Searches the scene named before a ':', or else all loaded scenes and then the persistent one.</summary>
    public static bool ChildrenByPath(string path, List<Transform> children)
    {
        children.Clear();
        int colon = path.IndexOf(':');
        var scenePart = path.AsSpan(0, Math.Max(colon, 0));
        var rest = path.AsSpan(colon + 1);
        for (int i = 0; i < Scenes.Loaded.Count; i++)
        {
            if (colon < 0 || (colon > 0 && scenePart.SequenceEqual(Scenes.Loaded[i].Path)))
                CollectInScene(Scenes.Loaded[i], rest, children);
        }

        if (colon < 0 || scenePart is PersistentScenePart)
            CollectInScene(Scenes.Persistent, rest, children);
        return children.Count > 0;
    }

    /// <summary>The first name is that of a root; one leading '/' is ignored.</summary>
    public static bool ChildrenByPath(this Scene? scene, string path, List<Transform> children)
    {
        children.Clear();
        if (scene is { IsValid: true })
            CollectInScene(scene, path, children);
        return children.Count > 0;
    }

    /// <summary>The first name is that of a direct child.</summary>
    public static bool ChildrenByPath(this Transform transform, string path, List<Transform> children)
    {
        children.Clear();
        Collect(transform.Children, path, children);
        return children.Count > 0;
    }

    public static Transform? ChildByPath(this Transform transform, string path)
    {
        var first = transform.ChildrenByPath(path, _transformList) ? _transformList[0] : null;
        _transformList.Clear();
        return first;
    }

    private static void CollectInScene(Scene scene, ReadOnlySpan<char> path, List<Transform> matches) =>
        Collect(scene.Roots, path.StartsWith('/') ? path[1..] : path, matches);

    private static void Collect(ReadOnlySpan<Transform> candidates, ReadOnlySpan<char> path, List<Transform> matches)
    {
        var (current, next) = (_childrenByPathInternalQ1, _childrenByPathInternalQ2);
        current.Clear();
        next.Clear();
        int slash = path.IndexOf('/');
        foreach (var candidate in candidates)
        {
            if (path[..(slash < 0 ? path.Length : slash)].SequenceEqual(candidate.Name))
                current.Enqueue(candidate);
        }

        while (slash >= 0 && current.Count > 0)
        {
            path = path[(slash + 1)..];
            slash = path.IndexOf('/');
            var name = slash < 0 ? path : path[..slash];
            while (current.TryDequeue(out var parent))
            {
                foreach (var child in parent.Children)
                {
                    if (name.SequenceEqual(child.Name))
                        next.Enqueue(child);
                }
            }

            (current, next) = (next, current);
        }

        while (current.TryDequeue(out var match))
            matches.Add(match);
    }
}
