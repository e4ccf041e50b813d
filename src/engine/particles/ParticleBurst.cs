namespace Ostrevan.Engine;

/// <summary>Particles that are born at once, in every pass of their system.</summary>
[Serializable]
public struct ParticleBurst
{
    /// <summary>Seconds into the pass.</summary>
    public float Time;

    public int Count;
}
