namespace Ostrevan;

public static class Doppler
{
    /// <summary>The pose with its velocity since the last call, which is zero when no time has passed.</summary>
    public static SoundPose Track(Transform transform, ref Vector3 previousPosition)
    {
        var travelled = transform.Position - previousPosition;
        previousPosition = transform.Position;
        return SoundPose.Of(transform, Clock.Delta > 0f ? travelled / Clock.Delta : Vector3.Zero);
    }
}
