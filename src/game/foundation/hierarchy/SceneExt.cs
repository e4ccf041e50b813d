namespace Ostrevan;

public static class SceneExt
{
    /// <summary>The catalog key, or the name of a scene made at run time; empty for no scene.</summary>
    public static string PathOrName(this Scene? scene) => scene?.ToString() ?? "";

    /// <summary>The scene of the entities that are kept across scene loads.</summary>
    public static Scene GetDontDestroyOnLoadScene() => _dontDestroyOnLoadScene ??= Scenes.Persistent;

    private static Scene? _dontDestroyOnLoadScene;
}
