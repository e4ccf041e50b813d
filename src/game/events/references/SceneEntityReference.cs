using System.Text;

namespace Ostrevan;

/// <summary>An entity of a scene that may not be loaded yet. It is looked up when read, and again once gone.</summary>
[Serializable]
public sealed class SceneEntityReference
{
    /// <summary>The scene's key.</summary>
    [Serialized] private string _scenePath = "";

    [Serialized] private string _rootName = "";

    /// <summary>The names below the root, joined by '/'; empty for the root itself.</summary>
    [Serialized] private string _path = "";

    private Entity? _entity;

    // Scratch for building the path, shared by all references.
    private static readonly Stack<string> _pathComponents = new();
    private static readonly StringBuilder _pathBuilder = new();

    public Entity? Entity
    {
        get => _entity = _entity.OrNull() ?? Resolve();
        set
        {
            _entity = value.OrNull();
            _scenePath = _entity?.Scene?.Path ?? "";
            _rootName = _entity?.Transform.Root.Name ?? "";
            _path = PathBelowRoot(_entity?.Transform);
        }
    }

    private static string PathBelowRoot(Transform? transform)
    {
        _pathComponents.Clear();
        for (; transform?.Parent is not null; transform = transform.Parent)
            _pathComponents.Push(transform.Name);

        _pathBuilder.Clear();
        while (_pathComponents.TryPop(out string? name))
            _pathBuilder.Append(name).Append(_pathComponents.Count > 0 ? "/" : "");
        return _pathBuilder.ToString();
    }

    private Entity? Resolve()
    {
        for (int i = 0; i < Scenes.Loaded.Count && _scenePath.Length > 0; i++)
        {
            if (Scenes.Loaded[i].Path != _scenePath)
                continue;

            foreach (var root in Scenes.Loaded[i].Roots)
            {
                if (root.Name == _rootName)
                    return (_path.Length == 0 ? root : root.Find(_path))?.Entity;
            }
        }

        return null;
    }
}
