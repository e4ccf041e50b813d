namespace Ostrevan;

/// <summary>An asset through which one scene offers an entity to others.</summary>
public sealed class InterSceneEntity : DataAsset
{
    /// <summary>Fired on every <see cref="Set"/>, also with the same entity.</summary>
    [Serialized] private HostEvent _changed = new();

    public Entity? Entity { get; private set; }

    public void Set(Entity? entity)
    {
        Entity = entity;
        _changed.Invoke();
    }
}

/// <summary>Offers its entity through an <see cref="InterSceneEntity"/> for as long as it exists.</summary>
public sealed class InterSceneEntitySource : Behaviour
{
    [Serialized] private InterSceneEntity _interSceneEntity = null!;

    protected override void WhenCreated() => _interSceneEntity.Set(Entity);

    protected override void WhenDestroyed()
    {
        if (_interSceneEntity.Entity == Entity)
            _interSceneEntity.Set(null);
    }
}
