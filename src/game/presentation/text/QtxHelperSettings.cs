namespace Ostrevan;

/// <summary>How world texts flip into and out of sight.</summary>
public sealed class QtxHelperSettings : DataAsset
{
    public Ease ShowEase = Ease.Linear;

    /// <summary>Seconds of real time.</summary>
    [Unit("seconds")]
    public float ShowTime = 1f;

    public Ease HideEase = Ease.Linear;

    /// <summary>Seconds of real time.</summary>
    [Unit("seconds")]
    public float HideTime = 1f;
}
