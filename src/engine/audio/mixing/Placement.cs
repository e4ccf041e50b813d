namespace Ostrevan.Engine;

/// <summary>How a sound's place and motion change what the listener hears.</summary>
internal static class Placement
{
    /// <summary>Units a second.</summary>
    private const float SpeedOfSound = 340f;

    /// <summary>A sound beside the listener is still heard a little in the other ear.</summary>
    private const float WidestPan = 0.85f;

    public static Shaping Of(SoundEvent sound, in SoundPose source, in SoundPose listener, out Vector2 pan)
    {
        pan = Vector2.One;
        var (near, far) = (sound.Range.X, sound.Range.Y);
        if (far <= 0f)
            return Shaping.None;

        var offset = source.Position - listener.Position;
        float distance = offset.Length();
        if (!(distance < far))
            return Shaping.None with { Volume = 0f };

        var direction = offset.Normalized;
        float side = Vector3.Dot(direction, listener.Rotation * Vector3.Right) * WidestPan;
        pan = Vector2.SquareRoot(new Vector2(1f - side, 1f + side));

        float volume = distance <= near ? 1f : near / distance * Scalar.InverseLerp(far, near, distance);
        float ratio = (SpeedOfSound + SpeedAlong(listener, direction)) / (SpeedOfSound + SpeedAlong(source, direction));
        return new Shaping(volume, 12f * MathF.Log2(ratio) * sound.Doppler, 0f);
    }

    /// <summary>What moves at half the speed of sound was put somewhere else, and should not chirp.</summary>
    private static float SpeedAlong(in SoundPose pose, Vector3 direction) =>
        pose.Velocity.Length() < SpeedOfSound / 2f ? Vector3.Dot(pose.Velocity, direction) : 0f;
}
