namespace Ostrevan.AssetPicking;

/// <summary>How an authoring tool shows a <see cref="FilePicker"/>.</summary>
public sealed class FilePickerSettingsAttribute : InspectorFieldAttribute
{
    public bool HideLabel { get; set; }

    public Type AssetType { get; set; } = typeof(EngineObject);
}

/// <summary>How an authoring tool shows a <see cref="FolderPicker"/>.</summary>
public sealed class FolderPickerSettingsAttribute : InspectorFieldAttribute
{
    public bool HideLabel { get; set; }
}

/// <summary>How an authoring tool shows a <see cref="ScenePicker"/>.</summary>
public sealed class ScenePickerSettingsAttribute : InspectorFieldAttribute
{
    public bool HideLabel { get; set; }

    public bool ShowEnabled { get; set; }
}
