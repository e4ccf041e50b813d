namespace Ostrevan.Engine;

/// <summary>Turns the camera toward its look-at target.</summary>
public sealed class AimStage : CameraStage
{
    /// <summary>From the target to the point looked at, in the target's axes.</summary>
    public Vector3 Offset;

    /// <summary>Seconds to catch up.</summary>
    [Unit("seconds")]
    public float Damping;

    /// <summary>Whether up is what the follow or path stage left, as inside a tube, instead of the world's.</summary>
    public bool Banks;

    /// <summary>Degrees of roll for each unit that it aims to the side, to lean into a turn.</summary>
    [Unit("degrees a unit")]
    public float Lean;

    private Quaternion _rotation = Quaternion.Identity;

    internal override StageKind Kind => StageKind.Aim;

    internal override void Apply(ref Shot shot, in StageStep step)
    {
        if (step.Camera.LookAt.OrNull() is not { } target)
            return;

        var sight = target.Position + target.Rotation * Offset - shot.Position;
        var wanted = Quaternion.Look(sight, Banks ? shot.Rotation * Vector3.Up : Vector3.Up)
            * Quaternion.Euler(0f, 0f, -Lean * Offset.X);
        shot.Rotation = _rotation = Quaternion.SlerpClamped(_rotation, wanted, step.Share(Damping));
    }
}
