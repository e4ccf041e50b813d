using Ostrevan.AssetPicking;

namespace Ostrevan.ScenePicking;

/// <summary>Names scenes by index.</summary>
public abstract class SceneResolver : DataAsset
{
    public CatalogScenePicker[] CatalogScenePickers = [];

    public abstract int Count { get; }

    public CatalogScenePicker this[int index] => CatalogScenePickers[index];

    public string Path(int index) => this[index].Path;

    /// <summary>The first picker with that path; -1 for none, and for an empty path.</summary>
    public int FindIndex(string? path) =>
        string.IsNullOrEmpty(path) ? -1 : Array.FindIndex(CatalogScenePickers, picker => picker.Path == path);
}

public abstract class FixedCountSceneResolver : SceneResolver;

/// <summary>Names scenes by their kind.</summary>
public abstract class EnumSceneResolver<TSceneType> : FixedCountSceneResolver where TSceneType : Enum
{
    public CatalogScenePicker this[TSceneType type] => this[SceneTypeToIndex(type)];

    public string? Path(TSceneType type) => this[type] is { IsValid: true } picker ? picker.Path : null;

    protected abstract int SceneTypeToIndex(TSceneType type);
}

public enum KnownSceneType
{
    Intro,
    Main,
    Map,
    MapLevel,
    Game,
    Count,
}

public sealed class KnownSceneResolver : EnumSceneResolver<KnownSceneType>
{
    public override int Count => (int)KnownSceneType.Count;

    protected override int SceneTypeToIndex(KnownSceneType type) => (int)type;
}

/// <summary>The scenes of a folder in the order of their names, unless the pickers are listed.</summary>
public class FolderSceneResolver : FixedCountSceneResolver, IChecked
{
    public FolderPicker Folder = new();

    public override int Count => CatalogScenePickers.Length;

    void IChecked.Check(ContentCheck check)
    {
        if (Count > 0 || !Folder.HasValue)
            return;
        foreach (string key in KeysInFolder())
            check.ReportUnlessScene(key);
    }

    protected override void WhenEnabled()
    {
        if (Count > 0 || !Folder.HasValue)
            return;

        CatalogScenePickers = [.. KeysInFolder().Select(key => new CatalogScenePicker(key))];
    }

    /// <summary>By name alone: opening every level's file at launch would slow it.</summary>
    private IEnumerable<string> KeysInFolder() => ContentFiles.List(Folder.Path)
        .Where(path => path.EndsWith(ContentLibrary.Extension) && path.LastIndexOf('/') == Folder.Path.Length)
        .Select(SceneAssetPathFieldAttribute.LoadableName);
}

/// <summary>One scene for each level, in level order.</summary>
public sealed class LevelSceneResolver : FolderSceneResolver;

/// <summary>Marks a text field as the path of a scene file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneAssetPathFieldAttribute : Attribute
{
    private const string RootPrefix = "Assets/";

    /// <summary>The path as a key: without its root folder and its extension.</summary>
    public static string LoadableName(string path)
    {
        path = path.EndsWith(ContentLibrary.Extension) ? path[..^ContentLibrary.Extension.Length] : path;
        return path.StartsWith(RootPrefix) ? path[RootPrefix.Length..] : path;
    }
}
