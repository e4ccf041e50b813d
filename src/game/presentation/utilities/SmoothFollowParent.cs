/// <summary>Lets its entity trail behind its parent, and settle at the offset that it started with.</summary>
public sealed class SmoothFollowParent : Behaviour, IPhysicsStep
{
    private const float SameRotationDot = 0.999999f;

    /// <summary>The part of the turn, and of the way, that is made in each physics step.</summary>
    [Serialized] private float step = 0.1f, step_movement = 0.5f;

    private Vector3 startLocalPos, lastFramePos, lastDesiredPos, fromPos;
    private Quaternion startLocalRot, lastFrameRot, lastDesiredRot, fromRot;
    private float percent, percent_movement;

    public float _Step { get => step; set => step = value; }

    public float _StepMovement { get => step_movement; set => step_movement = value; }

    public void PhysicsStep()
    {
        if (Transform.Parent is not { } parent)
            return;

        var position = parent.TransformPoint(startLocalPos);
        var rotation = parent.Rotation * startLocalRot;
        // A changed target starts a new blend from the pose last set. While the parent keeps
        // moving this happens in each step, so with step_movement at 0.5 half of the remaining way
        // is covered each time; once the parent stops, the blend's start stays fixed and the next
        // step completes the way.
        if (!position.IsNear(lastDesiredPos) || Quaternion.Dot(rotation, lastDesiredRot) <= SameRotationDot)
        {
            (percent, percent_movement) = (0f, 0f);
            (lastDesiredPos, lastDesiredRot) = (position, rotation);
            (fromPos, fromRot) = (lastFramePos, lastFrameRot);
        }
        else if (percent > 1f && percent_movement > 1f)
        {
            // Both blends have passed their end, so the transform is left alone until the target
            // changes.
            return;
        }

        percent += step;
        percent_movement += step_movement;
        lastFramePos = Vector3.LerpClamped(fromPos, position, percent_movement);
        lastFrameRot = Quaternion.LerpClamped(fromRot, rotation, percent);
        Transform.SetPose(lastFramePos, lastFrameRot);
    }

    /// <summary>
    /// The local pose becomes the offset to return to; the world pose is where the first blend
    /// starts from.
    /// </summary>
    protected override void WhenStarted()
    {
        (startLocalPos, startLocalRot) = (Transform.LocalPosition, Transform.LocalRotation);
        (lastFramePos, lastFrameRot) = (Transform.Position, Transform.Rotation);
    }
}
