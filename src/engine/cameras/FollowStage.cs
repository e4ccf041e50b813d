namespace Ostrevan.Engine;

/// <summary>Which of the follow target's turns the camera's offset turns with.</summary>
public enum FollowBinding
{
    /// <summary>Only its heading, so that the horizon stays level.</summary>
    Heading,

    /// <summary>Its heading and its slope, without roll.</summary>
    HeadingAndSlope,

    /// <summary>All of them, up included, as inside a tube.</summary>
    Rotation,

    World,
}

/// <summary>Keeps the camera at an offset from its follow target.</summary>
public sealed class FollowStage : CameraStage
{
    public FollowBinding Binding;

    public Vector3 Offset = new(0f, 0f, -10f);

    /// <summary>Seconds to catch up sideways, upward and forward.</summary>
    [Unit("seconds")]
    public Vector3 Damping;

    /// <summary>Seconds to catch up with the target's turns.</summary>
    [Unit("seconds")]
    public float TurnDamping;

    private Vector3 _anchor;
    private Quaternion _frame = Quaternion.Identity;

    internal override StageKind Kind => StageKind.Body;

    internal override void Apply(ref Shot shot, in StageStep step)
    {
        if (step.Camera.Follow.OrNull() is not { } target)
            return;

        var frame = Binding switch
        {
            FollowBinding.Heading => Quaternion.Euler(0f, target.EulerAngles.Y, 0f),
            FollowBinding.HeadingAndSlope => Quaternion.Look(target.Forward),
            FollowBinding.Rotation => target.Rotation,
            _ => Quaternion.Identity,
        };
        _frame = Quaternion.SlerpClamped(_frame, frame, step.Share(TurnDamping));
        _anchor = step.Approach(_anchor, target.Position, _frame, Damping);
        (shot.Position, shot.Rotation) = (_anchor + _frame * Offset, _frame);
    }
}
