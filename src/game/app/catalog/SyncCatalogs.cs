/*
 * Starts the catalogs once and holds loads back until that is done. Initialize begins the
 * asynchronous work; its completion handler sets the flags, raises Initialized and then runs the
 * actions queued by ExecuteOnInitialized, in the order they came. Until then the load methods ask
 * the catalog for nothing and hand back null or a default handle. Code that may run during
 * start-up should go through ExecuteOnInitialized, which also starts the work if nobody has.
 */
namespace Ostrevan;

/// <summary>Catalog loads that give their result inside the call. Before initialisation they give nothing.</summary>
public static class SyncCatalogs
{
    private static readonly Queue<Action?> _executeOnInitializedActions = new();
    private static bool _isInitializing;

    public static event Action? Initialized;

    public static bool IsInitialized { get; private set; }

    /// <summary>Once initialised, it only raises <see cref="Initialized"/> again.</summary>
    public static void Initialize()
    {
        if (IsInitialized)
        {
            Initialized?.Invoke();
        }
        else if (!_isInitializing)
        {
            _isInitializing = true;
            Catalog.InitializeAsync().Completed += CatalogsInitializeAsyncOnCompleted;
        }
    }

    public static void ExecuteOnInitialized(Action? action)
    {
        if (IsInitialized)
        {
            action?.Invoke();
            return;
        }

        // Queued before Initialize, so that the action is found even if start-up completes inside
        // that call.
        _executeOnInitializedActions.Enqueue(action);
        Initialize();
    }

    public static IReadOnlyList<CatalogLocation>? LoadResourceLocations(object key, Type? type) =>
        IsInitialized ? Catalog.Locate(key, type) : null;

    /// <summary>The asset stays loaded for good.</summary>
    public static T? LoadAsset<T>(object key) where T : class => LoadAsset<T>(key, out _);

    /// <param name="handle">The caller's to release.</param>
    public static T? LoadAsset<T>(object key, out LoadHandle<T> handle) where T : class
    {
        handle = IsInitialized ? Catalog.LoadAssetAsync<T>(key) : default;
        return handle.Result;
    }

    /// <summary>Every asset of a key or label. They stay loaded for good.</summary>
    public static List<T>? LoadAssets<T>(object key, Action<T>? callback = null) where T : class
    {
        // ToList ends the loading before the callback sees its first asset. OfType drops locations
        // that gave null, so the list can be shorter than the locations; before initialisation it
        // is null, not empty.
        var assets = LoadResourceLocations(key, typeof(T))?.Select(LoadAsset<T>).OfType<T>().ToList();
        if (callback is not null)
            assets?.ForEach(callback);
        return assets;
    }

    public static Entity? Instantiate(object key, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Instantiate(key, out _, parent, instantiateInWorldSpace);

    public static Entity? Instantiate(
        object key, out LoadHandle<Entity> handle, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        handle = IsInitialized ? Catalog.InstantiateAsync(key, parent, instantiateInWorldSpace) : default;
        return handle.Result.OrNull();
    }

    private static void CatalogsInitializeAsyncOnCompleted(LoadHandle<ProjectSettings> handle)
    {
        handle.Release();
        (IsInitialized, _isInitializing) = (true, false);
        // The flags are already set, so a handler can load, and an action it passes to
        // ExecuteOnInitialized runs at once, ahead of the queued ones.
        Initialized?.Invoke();

        while (_executeOnInitializedActions.TryDequeue(out var action))
        {
            // Caught for each action, so that one that throws does not keep the rest from running.
            try
            {
                action?.Invoke();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
