namespace Ostrevan;

/// <summary>
/// The literals and switches of an object's path text, such as <c>[12; active] scenes/main:Menu/Play (Button)</c>.
/// A null text writes nothing.
/// </summary>
public abstract class PathTextOptions
{
    public enum ObjectTypeVerbosity
    {
        None,
        Default,
        Name,
        FullName,
        AssemblyQualifiedName,
    }

    [Flags]
    public enum ObjectStateFlags
    {
        None = 0,
        InstanceId = 1,
        Active = 2,
        Enabled = 4,

        /// <summary>For authoring tools; nothing in the running game is a preview.</summary>
        Preview = 8,
        All = -1,
    }

    public string? PathQuote { get; set; } = "";
    public bool AddAssetPath { get; set; } = true;
    public string? AssetPathSeparator { get; set; } = ":";
    public string? RelativePathStemSeparator { get; set; } = "/";
    public ObjectTypeVerbosity TypeVerbosity { get; set; } = ObjectTypeVerbosity.Default;
    public string? TypeStart { get; set; } = " (";
    public string? TypeEnd { get; set; } = ")";

    /// <summary>The words of the state block; with none, there is no block.</summary>
    public ObjectStateFlags StateFlags { get; set; }
    public string? StateStart { get; set; } = "[";
    public string? StateEnd { get; set; } = "] ";
    public string? StateSeparator { get; set; } = "; ";
    public string? StateActive { get; set; } = "active";
    public string? StateHidden { get; set; } = "hidden";
    public string? StateEnabled { get; set; } = "enabled";
    public string? StateDisabled { get; set; } = "disabled";
    public string? StatePreview { get; set; } = "preview";
    public string? NullPlaceholder { get; set; } = "(null)";
}

/// <summary>Gives an options type its own presets. A preset is shared: changing it changes every later text.</summary>
public abstract class PathTextOptions<TSelf> : PathTextOptions where TSelf : PathTextOptions<TSelf>, new()
{
    public static TSelf Default { get; } = Preset();
    public static TSelf NoType { get; } = Preset(type: false);
    public static TSelf NoAsset { get; } = Preset(asset: false);
    public static TSelf NoAssetNoType { get; } = Preset(asset: false, type: false);
    public static TSelf State { get; } = Preset(state: true);
    public static TSelf StateNoType { get; } = Preset(state: true, type: false);
    public static TSelf StateNoAsset { get; } = Preset(state: true, asset: false);
    public static TSelf StateNoAssetNoType { get; } = Preset(state: true, asset: false, type: false);

    private protected static TSelf Preset(bool state = false, bool asset = true, bool type = true) => new()
    {
        StateFlags = state ? ObjectStateFlags.All : ObjectStateFlags.None,
        AddAssetPath = asset,
        TypeVerbosity = type ? ObjectTypeVerbosity.Default : ObjectTypeVerbosity.None,
    };
}
