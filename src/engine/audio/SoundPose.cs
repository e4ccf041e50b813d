namespace Ostrevan.Engine;

/// <summary>Where a sound or the listener is, how it is turned, and its velocity in units a second.</summary>
public readonly record struct SoundPose(Vector3 Position, Quaternion Rotation, Vector3 Velocity = default)
{
    public static SoundPose Origin => At(Vector3.Zero);

    public static SoundPose At(Vector3 position) => new(position, Quaternion.Identity);

    public static SoundPose Of(Transform transform, Vector3 velocity = default) =>
        new(transform.Position, transform.Rotation, velocity);
}
