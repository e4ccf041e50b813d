namespace Ostrevan.Engine;

internal enum StageKind
{
    Body,
    Aim,
    Shake,
}

internal readonly record struct StageStep(VirtualCamera Camera, float DeltaTime, bool IsCut)
{
    /// <summary>The share of a gap to close now, so that a hundredth of it is left after the given seconds.</summary>
    public float Share(float dampingSeconds) =>
        IsCut || dampingSeconds < 1e-4f ? 1f : 1f - MathF.Pow(0.01f, DeltaTime / dampingSeconds);

    /// <summary>Approaches a point, with a damping of its own along each axis of a frame.</summary>
    public Vector3 Approach(Vector3 from, Vector3 to, Quaternion frame, Vector3 damping)
    {
        var gap = Quaternion.Conjugate(frame) * (to - from);
        return from + frame * (gap * new Vector3(Share(damping.X), Share(damping.Y), Share(damping.Z)));
    }
}

/// <summary>One step in working out a virtual camera's shot. Its values may be changed at any time.</summary>
public abstract class CameraStage : Behaviour
{
    internal abstract StageKind Kind { get; }

    internal abstract void Apply(ref Shot shot, in StageStep step);
}
