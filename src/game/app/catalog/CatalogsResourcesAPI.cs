/*
 * Replaces the engine's current resource loader with one that asks the catalog. Install must run
 * before AddPreloadedShaders, which fills the table that shader lookups try first. Loads go
 * through a typed catalog call, built by reflection once for each type and then reused; only the
 * allowed paths try the engine's own resources before that.
 */
using System.Reflection;

namespace Ostrevan;

/// <summary>Serves the engine's resource loads, and its shader lookup by name, from the catalog.</summary>
public sealed class CatalogsResourcesAPI : ResourceApi
{
    private static ResourceApi? _defaultAPI;

    /// <summary>Paths that the engine's own resources are asked for first.</summary>
    private readonly HashSet<string> _allowedResourcePaths = ["GlobalSerializationConfig"];

    private readonly Dictionary<Type, DynamicFunc> _loaders = [];
    private readonly Dictionary<Type, Type> _arrayTypes = [];

    // The open form of the catalog's typed load of one asset by its key.
    private readonly MethodInfo _loadAssetMethodGeneric =
        typeof(SyncCatalogs).GetMethod(nameof(SyncCatalogs.LoadAsset), [typeof(object)])!;
    private readonly Dictionary<string, Shader> _preloadedShaders = [];

    public static void Install()
    {
        // The check keeps a second call from storing this loader as the default, which would lose
        // the one to restore.
        if (Current is not CatalogsResourcesAPI)
            (_defaultAPI, Current) = (Current, new CatalogsResourcesAPI());
    }

    public static void Uninstall()
    {
        if (Current is CatalogsResourcesAPI && _defaultAPI is not null)
            (Current, _defaultAPI) = (_defaultAPI, null);
    }

    public static void AddPreloadedShaders(IEnumerable<Shader>? shaders)
    {
        if (Current is not CatalogsResourcesAPI installed)
            return;

        // Of two shaders with the same name, the later one wins; null adds nothing.
        foreach (var shader in shaders ?? [])
            installed._preloadedShaders[shader.Name] = shader;
    }

    public override Shader? FindShaderByName(string name) =>
        _preloadedShaders.GetValueOrDefault(name).OrNull() ?? base.FindShaderByName(name);

    public override EngineObject? Load(string path, Type type)
    {
        if (_allowedResourcePaths.Contains(path) && base.Load(path, type) is { } builtIn)
            return builtIn;

        // A component is not asked for by its own type: the key is loaded as an entity and the
        // component taken from it. The result is null if no entity comes back.
        return type.IsAssignableTo(typeof(Component))
            ? (LoadFromCatalog(path, typeof(Entity)) as Entity)?.Get(type)
            : LoadFromCatalog(path, type) as EngineObject;
    }

    /// <summary>
    /// The pattern needs at least one element, so an empty result from the engine still goes on to
    /// the catalog.
    /// </summary>
    public override EngineObject[]? LoadAll(string path, Type type) =>
        _allowedResourcePaths.Contains(path) && base.LoadAll(path, type) is [_, ..] builtIn
            ? builtIn
            : LoadFromCatalog(path, ArrayTypeOf(type)) as EngineObject[];

    private Type ArrayTypeOf(Type type)
    {
        // The catalog is asked for all assets of a key through an array type: for Shader, the load
        // is typed Shader[]. Array covariance lets the caller treat that as EngineObject[].
        if (!_arrayTypes.TryGetValue(type, out var arrayType))
            _arrayTypes[type] = arrayType = type.MakeArrayType();
        return arrayType;
    }

    private object? LoadFromCatalog(string key, Type type)
    {
        // Closes the generic method over the requested type, so that Shader calls
        // LoadAsset<Shader>(key). The delegate is kept, which spares later loads of that type the
        // reflection.
        if (!_loaders.TryGetValue(type, out var loader))
            _loaders[type] = loader = DynamicFunc.Create(_loadAssetMethodGeneric.MakeGenericMethod(type));

        return loader.Invoke(key);
    }
}
