namespace Ostrevan;

public enum BulletMode
{
    /// <summary>The shooter launches its own body.</summary>
    Self,
    InstantiateFromTemplate,
}

public enum TargetMode
{
    Target,
    Crowd,

    /// <summary>Where the crowd will be when the shot comes down, if it keeps its course.</summary>
    CrowdWithPrediction,
}

/// <summary>What becomes of a shot once its flight time is over.</summary>
public enum BulletRemoveMode
{
    None,
    OutOfView,
    Timer,
}
