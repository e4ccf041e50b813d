namespace Ostrevan.Engine;

/// <summary>
/// Loads content through handles. A key is a text (a content key, an alias or a label), a
/// <see cref="CatalogLocation"/> or a <see cref="CatalogReference"/>. Everything but scenes is done on return.
/// </summary>
public static partial class Catalog
{
    private static readonly List<LoadHandle<Entity>> Instances = [];

    /// <summary>Handles given out and not yet released: a measure for leaks.</summary>
    public static int OpenHandles { get; internal set; }

    public static LoadHandle<ProjectSettings> InitializeAsync() => Completed(ProjectSettings.Current);

    /// <summary>Everything that a key or label names and that can serve as the type.</summary>
    public static IReadOnlyList<CatalogLocation> Locate(object key, Type? type = null)
    {
        string text = key.ToString() ?? "";
        var keys = ProjectSettings.Current.Labels.TryGetValue(text, out string[]? members)
            ? members.SelectMany(member => ContentLibrary.KeysUnder(member).Append(member)).Distinct()
            : [ContentLibrary.Unalias(text)];

        return [.. from candidate in keys
                   let found = ContentLibrary.TypeOf(candidate)
                   where found is not null && (type is null || found.IsAssignableTo(type))
                   select new CatalogLocation(candidate, found)];
    }

    /// <summary>Succeeds also when it finds nothing.</summary>
    public static LoadHandle<IReadOnlyList<CatalogLocation>> LoadLocationsAsync(object key, Type? type = null) =>
        Completed(Locate(key, type));

    /// <summary>
    /// An asset, a template's root or one of its components; for an array type, all that the key names.
    /// </summary>
    public static LoadHandle<T> LoadAssetAsync<T>(object key) => Load(key, typeof(T)) is T asset
        ? Completed(asset)
        : Failed<T>($"The catalog has no {typeof(T).Name} with the key \"{key}\".");

    /// <summary>Releasing the handle destroys the instance; destroying the instance lets the handle go.</summary>
    public static LoadHandle<Entity> InstantiateAsync(object key, Transform? parent = null, bool keepWorldPose = false)
    {
        if (Load(key, typeof(Entity)) is not Entity template)
            return Failed<Entity>($"The catalog has no template with the key \"{key}\".");

        ReleaseDestroyedInstances();
        var instance = Lifetime.Instantiate(template, parent, keepWorldPose);
        var handle = Completed(instance);
        handle.Operation!.Released += () => Lifetime.Destroy(instance);
        Instances.Add(handle);
        return handle;
    }

    /// <summary>
    /// Frees what nothing uses. Assets loaded by key always stay, since they may hold the run's state.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var operation = new AsyncOperation();
        Scenes.Request(() =>
        {
            ReleaseDestroyedInstances();
            ContentLibrary.DropCaches();
            operation.Complete();
        });
        return operation;
    }

    public static LoadHandle<T> Start<T>(CatalogOperation<T> operation)
    {
        OpenHandles++;
        operation.Execute();
        return new LoadHandle<T>(operation);
    }

    public static LoadHandle<T> Completed<T>(T result)
    {
        var handle = Start(new CatalogOperation<T>());
        handle.Operation!.Complete(result);
        return handle;
    }

    /// <summary>A handle that has already failed. The error is logged.</summary>
    public static LoadHandle<T> Failed<T>(string error)
    {
        var handle = Start(new CatalogOperation<T>());
        handle.Operation!.Fail(error);
        return handle;
    }

    /// <summary>
    /// Starts a second operation when the first is done, inside the call if it already is. The result stands for the
    /// second, and the two are released together; the first stays the caller's to release.
    /// </summary>
    public static LoadHandle<T> Chain<TFirst, T>(LoadHandle<TFirst> first, Func<LoadHandle<TFirst>, LoadHandle<T>> next)
    {
        var chain = new CatalogOperation<T>();
        var handle = Start(chain);
        if (first.Operation is null)
            Follow();
        else
            first.Operation.WhenFinished(Follow);
        return handle;

        void Follow()
        {
            var second = next(first).Operation ?? Failed<T>("A chained operation gave an empty handle.").Operation!;
            chain.Released += second.Release;
            second.Released += chain.Release;
            second.WhenFinished(() => chain.Settle(second.Result, second.Error));
        }
    }

    private static object? Load(object key, Type type)
    {
        if (type.IsArray)
        {
            var itemType = type.GetElementType()!;
            return StoredType.MakeSequence(
                type, [.. Locate(key, itemType).Select(location => Load(location, itemType))]);
        }

        var found = ContentLibrary.Load(key.ToString() ?? "")
            ?? (Locate(key, type) is [var first, ..] ? ContentLibrary.Load(first.Key) : null);
        return found is null ? null : ContentReader.ViewAs(found, type);
    }

    private static void ReleaseDestroyedInstances()
    {
        foreach (var handle in Instances.Where(handle => !handle.Result.Exists()))
            handle.Release();
        Instances.RemoveAll(handle => !handle.IsValid);
    }
}
