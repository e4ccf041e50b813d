namespace Ostrevan.Engine;

/// <summary>What the engine needs to know of the project before anything else.</summary>
public sealed class ProjectSettings : DataAsset, IChecked
{
    public const string Key = "engine/project";

    /// <summary>The key of the scene that is loaded at launch.</summary>
    public string FirstScene = "";

    /// <summary>Layer names by index; at most 32.</summary>
    public string[] Layers = ["Default"];

    public string[] Tags = [];

    /// <summary>Further catalog keys, each with the key it stands for.</summary>
    [Serialized] public Dictionary<string, string> Aliases = [];

    /// <summary>Catalog labels, each with its keys; a folder stands for everything in it.</summary>
    [Serialized] public Dictionary<string, string[]> Labels = [];

    public static ProjectSettings Current => field ??= ContentLibrary.Load<ProjectSettings>(Key) ?? new();

    void IChecked.Check(ContentCheck check)
    {
        check.ReportUnlessScene(FirstScene, nameof(FirstScene));
        if (Layers.Length > Engine.Layers.Count)
            check.Report(nameof(Layers), $"there can be only {Engine.Layers.Count} layers");
        foreach (string key in Aliases.Values.Where(key => ContentLibrary.TypeOf(key) is null))
            check.Report(nameof(Aliases), $"unknown key '{key}'");
        foreach (string label in Labels.Keys.Where(label => Catalog.Locate(label).Count == 0))
            check.Report(nameof(Labels), $"nothing has the label '{label}'");
    }
}
