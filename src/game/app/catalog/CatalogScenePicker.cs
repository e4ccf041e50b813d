using Ostrevan.AssetPicking;

namespace Ostrevan.ScenePicking;

/// <summary>A scene's key, with what the scene loader remembers about it.</summary>
[Serializable]
public sealed class CatalogScenePicker(string path, string guid = "") : ScenePicker(path, guid), IChecked
{
    public CatalogScenePicker() : this("")
    {
    }

    public CatalogLocation? CachedLocation { get; set; }

    /// <summary>The scene's load, finished or not; empty from the moment its unload is asked for.</summary>
    public LoadHandle<SceneInstance> Handle { get; set; }

    void IChecked.Check(ContentCheck check)
    {
        if (IsValid)
            check.ReportUnlessScene(Path);
    }
}
