namespace Ostrevan;

/// <summary>The graphics group of one kind of device.</summary>
[Serializable]
public class BaseDeviceSetting
{
    public string GraphicsGroup = "";

    /// <summary>The groups that there are to choose from.</summary>
    public static string[] GetGraphicsGroups() => AppSettings.Instance.Graphics.GraphicsGroups;
}

[Serializable]
public sealed class IosDeviceSetting : BaseDeviceSetting;

[Serializable]
public sealed class TvOsDeviceSetting : BaseDeviceSetting;
