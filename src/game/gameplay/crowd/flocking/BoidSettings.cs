namespace Ostrevan;

/// <summary>How runners keep together. A weight of 1 is as strong as the crowd's own direction.</summary>
public sealed class BoidSettings : DataAsset
{
    /// <summary>Whether neighbours push each other apart.</summary>
    public bool Separation = true;

    public float SeparationWeight = 0.1f;

    /// <summary>Units of elbow room around a runner's capsule.</summary>
    [Unit("units")]
    public float SeparationRadius = 0.3f;

    /// <summary>Whether runners lean the way that the others go. This adds its weight to the crowd's speed.</summary>
    public bool Alignment = true;

    public float AlignmentWeight = 0.1f;

    /// <summary>Whether runners are drawn to the middle of the crowd.</summary>
    public bool Cohesion = true;

    public float CohesionWeight = 0.1f;
}
