namespace Ostrevan;

/// <summary>
/// Names the group of graphics settings that suits the machine; scenes wire their effects to that name.
/// </summary>
public sealed class GraphicsSettings : DataAsset
{
    private const string PhoneGroup = "iphone_2020";

    /// <summary>The names that designers choose from.</summary>
    public string[] GraphicsGroups = [];

    [Serialized] private List<IosDeviceSetting> _ios = [];
    [Serialized] private List<TvOsDeviceSetting> _tvOs = [];

    /// <summary>The group of a Mac.</summary>
    public string MacOs = "";

    /// <summary>The group of a phone that is not listed.</summary>
    [Serialized] private string _iosUnknown = "";

    /// <summary>The group of a television box that is not listed.</summary>
    [Serialized] private string _tvOsUnknown = "";

    /// <summary>The group of every other platform.</summary>
    [Serialized] private string _other = "";

    private string _graphicsGroup = "";

    /// <summary>The first answer that is not empty holds from then on.</summary>
    public string GetGraphicsGroup() => _graphicsGroup != "" ? _graphicsGroup : _graphicsGroup = ChooseGroup();

    public string GetIosGraphicsGroup() => PhoneGroup;

    public string GetMacOSGraphicsGroup() => MacOs;

    public string GetTvOSGraphicsGroup() => _tvOsUnknown;

    private string ChooseGroup() => Application.Platform switch
    {
        RuntimePlatform.MacOS => GetMacOSGraphicsGroup(),
        RuntimePlatform.IOS or RuntimePlatform.Android => GetIosGraphicsGroup(),
        RuntimePlatform.TvOS => GetTvOSGraphicsGroup(),
        _ => _other,
    };
}
