namespace Ostrevan;

public sealed class TrafficSettings : DataAsset
{
    /// <summary>Seconds between the making of one vehicle and the next, so that no frame pays for all.</summary>
    [Unit("seconds")]
    public float GenerateTimeInterval = 0.05f;
}
