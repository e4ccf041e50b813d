namespace Ostrevan;

/// <summary>How the map feels.</summary>
public sealed class MapSettings : DataAsset
{
    /// <summary>Per second; how hard the border pulls back a point that is as far out as it can go.</summary>
    public float RectBounce = 10f;

    /// <summary>Units that the point can be dragged beyond the border.</summary>
    [Unit("units")]
    public float MaxRectOffset = 10f;

    /// <summary>Seconds that a mission's count takes, by the amount counted.</summary>
    [Unit("seconds")]
    public XYCurve CountTime = new();
}

public sealed class MapCrowdSettings : DataAsset
{
    /// <summary>Units a second; a slower runner stands.</summary>
    [Unit("units a second")]
    public float MinRunningAnimationVelocity = 1f;

    /// <summary>Raised when the player starts a level from the map.</summary>
    public GameEvent MapLevelLoadEvent = null!;
}
