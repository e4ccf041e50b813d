namespace Ostrevan;

/// <summary>An entity named by its hierarchy path. It is looked up when read, and again once gone.</summary>
[Serializable]
public sealed class WeakEntity
{
    /// <summary>Names from a scene's root down, joined by '/'.</summary>
    [Serialized] private string _path = "";

    /// <summary>Which of the entities with that path, from 0.</summary>
    [Serialized] private int _index;

    private Entity? _entity;

    public string Path => _path;

    public int Index => _index;

    public Entity? Entity => _entity = _entity.OrNull() ?? Resolve();

    private Entity? Resolve()
    {
        using var matches = ScratchList<Transform>.Rent();
        TransformExt.ChildrenByPath(_path, matches.Items);
        return matches.Items.ElementAtOrDefault(_index)?.Entity;
    }
}
