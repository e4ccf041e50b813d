namespace Ostrevan;

/// <summary>A component of which each loaded scene has at most one.</summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static readonly Dictionary<int, T> _instances = [];

    /// <summary>The one created last; null once that is destroyed.</summary>
    public static T? ActiveInstance { get; set; }

    /// <param name="reportErrorIfNotFound">Has no effect: a lookup that finds nothing is never an error.</param>
    public static T? Instance(Scene? scene, bool reportErrorIfNotFound = false)
    {
        if (scene is null)
            return null;
        if (_instances.TryGetValue(scene.Handle, out var known) && known.Exists())
            return known;
        return scene.IsValid ? Remember(Scenes.FindAll<T>().Find(found => found.Entity.Scene == scene)) : null;
    }

    /// <inheritdoc cref="Instance"/>
    public static T? GetAnyInstance(bool reportErrorIfNotFound = false) => ActiveInstance = ActiveInstance.OrNull()
        ?? _instances.Values.FirstOrDefault(known => known.Exists())
        ?? Remember(Scenes.Find<T>());

    protected override void WhenCreated()
    {
        if (Entity.Scene is { IsValid: true })
            ActiveInstance = Remember((T)this);
    }

    protected override void WhenDestroyed()
    {
        if (ActiveInstance == this)
            ActiveInstance = null;
        if (Entity.Scene is { } scene && _instances.GetValueOrDefault(scene.Handle) == this)
            _instances.Remove(scene.Handle);
    }

    private static T? Remember(T? instance)
    {
        if (instance?.Entity.Scene is { } scene)
            _instances[scene.Handle] = instance;
        return instance;
    }
}
