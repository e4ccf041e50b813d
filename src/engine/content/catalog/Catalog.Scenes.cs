namespace Ostrevan.Engine;

public static partial class Catalog
{
    /// <summary>
    /// Loads a scene beside the others, in a later frame. Without activation the handle completes with nothing
    /// created, and <see cref="SceneInstance.ActivateAsync"/> does the rest. The scene's unload releases the handle.
    /// </summary>
    public static LoadHandle<SceneInstance> LoadSceneAsync(object key, bool activate = true)
    {
        var operation = new CatalogOperation<SceneInstance>();
        Scenes.Request(() =>
        {
            if (Locate(key, typeof(Scene)) is not [var location, ..])
            {
                operation.Fail($"The catalog has no scene with the key \"{key}\".");
                return;
            }

            var instance = new SceneInstance(location.Key);
            instance.Scene.Unloaded += operation.Release;
            if (activate && !operation.IsReleased && instance.Activate() is { } refusal)
            {
                operation.Fail(refusal);
                return;
            }

            operation.Complete(instance);
        });

        operation.Released += () => Scenes.Request(() => Unload(operation));
        return Start(operation);
    }

    /// <summary>Unloads the scene of a load, activated or not, and releases both that handle and its own.</summary>
    public static LoadHandle<SceneInstance> UnloadSceneAsync(LoadHandle<SceneInstance> load)
    {
        var operation = new CatalogOperation<SceneInstance>();
        Scenes.Request(() =>
        {
            Unload(load.Operation);
            load.Release();
            operation.Complete(load.Operation?.Result);
            operation.Release();
        });
        return Start(operation);
    }

    private static void Unload(CatalogOperation<SceneInstance>? load)
    {
        if (load?.Result is { } instance)
            Scenes.Unload(instance.Scene);
    }
}

/// <summary>A scene that the catalog loaded, and which may still wait for its activation.</summary>
public sealed class SceneInstance
{
    private AsyncOperation? _activation;

    internal SceneInstance(string key) => Scene = new Scene(key, Path.GetFileName(key));

    public Scene Scene { get; }

    /// <summary>Completes after the scene's creation and enable steps and its notice, before its start steps.</summary>
    public AsyncOperation ActivateAsync()
    {
        if (_activation is not null)
            return _activation;

        var activation = _activation = new AsyncOperation();
        Scenes.Request(() =>
        {
            _ = Activate();
            activation.Complete();
        });
        return activation;
    }

    /// <summary>Null once open; otherwise why its content was refused, and nothing of it is created.</summary>
    internal string? Activate()
    {
        if (Scene is not { IsValid: true, IsLoaded: false })
            return null;

        int refusals = ContentProblems.Refusals;
        var roots = ContentLibrary.BuildScene(Scene.Path);
        if (ContentProblems.Refusals != refusals)
            return ContentProblems.LastRefusal;

        Scenes.Open(Scene, roots);
        return null;
    }
}
