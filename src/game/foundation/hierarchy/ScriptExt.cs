using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

/// <summary>A template, an entity or one of its components, keeps its pose as the instance's local pose.</summary>
public static class ScriptExt
{
    /// <summary>A new component on a new entity, named after the type unless a name is given.</summary>
    public static T CreateWithEntity<T>(string? name = null) where T : Component =>
        new Entity(name ?? typeof(T).Name).Add<T>();

    public static T InstantiateAsChild<T>(this Component me, T template) where T : EngineObject =>
        Lifetime.Instantiate(template, me.Transform);

    [return: NotNullIfNotNull(nameof(templates))]
    public static T[]? InstantiateAsChildren<T>(this Component me, T[]? templates) where T : EngineObject
    {
        var instances = templates?.ToArray();
        me.InstantiateAsChildrenReplacingOriginals(instances);
        return instances;
    }

    /// <summary>Each instance is created at the scene's root, and only then becomes a child.</summary>
    public static void InstantiateAsChildrenReplacingOriginals<T>(this Component me, T[]? templates)
        where T : EngineObject
    {
        for (int i = 0; i < templates?.Length; i++)
        {
            var instance = templates[i] = Lifetime.Instantiate(templates[i]);
            var entity = instance as Entity ?? (instance as Component)?.Entity;
            entity?.Transform.SetParent(me.Transform, keepWorldPose: false);
        }
    }
}
