namespace Ostrevan.EditorFromCode;

/// <summary>Lets authoring code name an asset by its path. In the running game such a reference is empty.</summary>
public static class AssetRef
{
    public static void Init(string path, Type type, out EngineObject? asset) => asset = null;

    public static void Init<T>(string path, out T? asset) where T : EngineObject => asset = null;
}
