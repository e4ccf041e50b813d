namespace Ostrevan.Engine;

public enum Antialiasing
{
    None = 0,

    /// <summary>Blurs along the edges it finds in one picture.</summary>
    FastApproximate = 1,

    /// <summary>Shifts each picture by a part of a pixel and blends it with those before.</summary>
    Temporal = 3,
}

/// <summary>
/// Smooths the edges in the picture of the camera on its entity. Switched off, it stops the volume too.
/// </summary>
public sealed class PostLayer : Behaviour
{
    public Antialiasing Antialiasing;
}
