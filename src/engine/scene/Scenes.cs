namespace Ostrevan.Engine;

/// <summary>
/// The loaded scenes. Loads, activations and unloads take effect at the start of a later frame, in the order asked.
/// </summary>
public static class Scenes
{
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<Action> Requests = new();

    /// <summary>After a scene's creation and enable steps, before its start steps.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>With the previous and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Holds the entities that outlive scene loads. It is not among <see cref="Loaded"/>.</summary>
    public static Scene Persistent { get; } = new("", "Persistent") { IsLoaded = true };

    /// <summary>In order of activation.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>
    /// Where new entities land: the first scene loaded unless set, or the persistent one before that.
    /// </summary>
    public static Scene Active
    {
        get;
        set
        {
            if (!value.IsLoaded)
                throw new ArgumentException($"Scene \"{value}\" is not loaded.", nameof(value));
            if (field == value)
                return;

            (var previous, field) = (field, value);
            Callbacks.Raise(ActiveSceneChanged, previous, value);
        }
    } = Persistent;

    /// <summary>Adds an empty scene at once.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene("", name);
        Open(scene, []);
        return scene;
    }

    public static AsyncOperation UnloadAsync(Scene scene)
    {
        var operation = new AsyncOperation();
        Request(() =>
        {
            Unload(scene);
            operation.Complete();
        });
        return operation;
    }

    /// <summary>Moves a root entity to another scene.</summary>
    public static void Move(Entity root, Scene scene)
    {
        if (root.RootScene is null)
        {
            Log.Warning("Only a root entity of a scene can move to another scene.", root);
            return;
        }

        root.Transform.Unlink();
        scene.Adopt(root);
    }

    /// <summary>The first such component in any scene. It walks everything, so keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        RootsOfAll(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).OfType<T>().FirstOrDefault();

    /// <summary>All such components in all scenes. It walks everything, so keep the result.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in RootsOfAll(includeInactive))
            root.Collect(results, includeInactive);
        return results;
    }

    /// <summary>The first active entity with a tag.</summary>
    public static Entity? FindWithTag(string tag) => FindAll<Transform>().Find(t => t.Entity.Tag == tag)?.Entity;

    internal static void Request(Action change)
    {
        MainThread.Guard();
        Requests.Enqueue(change);
    }

    /// <summary>Requests made by these requests' callbacks wait for the next frame.</summary>
    internal static void RunRequests()
    {
        MainThread.Guard();
        for (int count = Requests.Count; count > 0; count--)
            Callbacks.Run(Requests.Dequeue(), static change => change());
    }

    /// <summary>Puts built entities into a scene and runs their creation and enable steps, in order.</summary>
    internal static void Open(Scene scene, List<Entity> roots)
    {
        MainThread.Guard();
        scene.IsLoaded = true;
        LoadedScenes.Add(scene);
        if (Active == Persistent)
            Active = scene;

        var components = new List<Component>();
        foreach (var root in roots)
        {
            scene.Adopt(root);
            root.SettleActivity(components);
        }

        foreach (var component in components)
            component.Reconcile();
        Callbacks.Raise(SceneLoaded, scene);
    }

    internal static void Unload(Scene scene)
    {
        MainThread.Guard();
        scene.IsValid &= scene.IsLoaded;
        if (!LoadedScenes.Remove(scene))
            return;

        // First, so that whatever the destruction steps make does not land in the scene that is going.
        if (Active == scene)
            Active = LoadedScenes.FirstOrDefault() ?? Persistent;
        DestroyRoots(scene);
        scene.IsLoaded = scene.IsValid = false;
        Callbacks.Raise(scene.Unloaded);
        Callbacks.Raise(SceneUnloaded, scene);
    }

    internal static void DestroyEverything()
    {
        MainThread.Guard();
        foreach (var scene in LoadedScenes.AsEnumerable().Reverse().Append(Persistent).ToArray())
            DestroyRoots(scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        while (scene.RootTransforms.Find(static root => !root.IsDying) is { } root)
            Lifetime.DestroyNow(root.Entity);
    }

    private static IEnumerable<Entity> RootsOfAll(bool includeInactive) => LoadedScenes.Append(Persistent)
        .SelectMany(scene => scene.RootTransforms, (_, root) => root.Entity)
        .Where(root => includeInactive || root.Active);
}
