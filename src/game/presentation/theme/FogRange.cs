namespace Ostrevan;

/// <summary>Lets a level say how far one sees in it, although the camera belongs to another scene.</summary>
public sealed class FogRange : Behaviour, IFrameStep
{
    /// <summary>Units from the camera at which the fog begins.</summary>
    [Unit("units")]
    public float Start = 70f;

    /// <summary>Units from the camera at which the fog hides everything.</summary>
    [Unit("units")]
    public float End = 300f;

    public void FrameStep()
    {
        if (Camera.Main?.Entity.Get<FogControl>() is { } fog)
            (fog.fogStart, fog.fogEnd) = (Start, End);
    }
}
