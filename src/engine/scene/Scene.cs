using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>Root entities that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private static int _lastHandle;

    internal Scene(string path, string name) => (Path, Name) = (path, name);

    internal Action? Unloaded { get; set; }

    /// <summary>Positive and unique in the process.</summary>
    public int Handle { get; } = ++_lastHandle;

    /// <summary>The catalog key; empty for a scene made at run time.</summary>
    public string Path { get; }

    public string Name { get; }

    /// <summary>False once it has been unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>True from its activation until its unload.</summary>
    public bool IsLoaded { get; internal set; }

    public ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(RootTransforms);

    internal List<Transform> RootTransforms { get; } = [];

    /// <summary>The entity at a path of names joined by '/', active or not.</summary>
    public Entity? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var root in Roots)
        {
            if (name.SequenceEqual(root.Name))
                return slash < 0 ? root.Entity : root.Find(path[(slash + 1)..])?.Entity;
        }

        return null;
    }

    public override string ToString() => Path.Length > 0 ? Path : Name;

    internal void Adopt(Entity root)
    {
        root.RootScene = this;
        RootTransforms.Add(root.Transform);
    }
}
