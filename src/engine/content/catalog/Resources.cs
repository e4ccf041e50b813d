namespace Ostrevan.Engine;

/// <summary>
/// What serves <see cref="Resources"/>. This default looks under "resources/"; a game may replace it.
/// </summary>
public class ResourceApi
{
    private const string Folder = "resources/";

    public static ResourceApi Current { get; set; } = new();

    public virtual EngineObject? Load(string path, Type type) =>
        ContentLibrary.Load(Folder + path) is { } found ? (EngineObject?)ContentReader.ViewAs(found, type) : null;

    public virtual EngineObject[]? LoadAll(string path, Type type) =>
    [
        .. ContentLibrary.KeysUnder(Folder + path).Select(ContentLibrary.Load).OfType<EngineObject>()
            .Select(found => ContentReader.ViewAs(found, type)).OfType<EngineObject>(),
    ];

    public virtual ResourceRequest LoadAsync(string path, Type type)
    {
        var request = new ResourceRequest();
        MainThread.Post(() =>
        {
            request.Asset = Default.Load(path, type);
            request.Complete();
        });
        return request;
    }

    public virtual Shader? FindShaderByName(string name) => Shader.All.FirstOrDefault(shader => shader.Name == name);

    private static ResourceApi Default { get; } = new();
}

public sealed class ResourceRequest : AsyncOperation
{
    /// <summary>Null until it is done, and when there is no such resource.</summary>
    public EngineObject? Asset { get; internal set; }
}

/// <summary>Loads by path through the current <see cref="ResourceApi"/>; what is missing gives nothing.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : EngineObject => ResourceApi.Current.Load(path, typeof(T)) as T;

    public static T[] LoadAll<T>(string path) where T : EngineObject =>
        [.. ResourceApi.Current.LoadAll(path, typeof(T))?.OfType<T>() ?? []];

    public static ResourceRequest LoadAsync<T>(string path) where T : EngineObject =>
        ResourceApi.Current.LoadAsync(path, typeof(T));
}
