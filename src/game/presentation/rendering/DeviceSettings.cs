namespace Ostrevan;

/// <summary>The graphics group of one kind of device.</summary>
[Serializable]
public class BaseDeviceSetting
{
    public string GraphicsGroup = "";
}

[Serializable]
public sealed class IosDeviceSetting : BaseDeviceSetting;

[Serializable]
public sealed class TvOsDeviceSetting : BaseDeviceSetting;
