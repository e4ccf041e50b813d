namespace Ostrevan.Engine;

/// <summary>Lets a bone that no clip turns, such as a ponytail, swing after the motion of its parent.</summary>
public sealed class JiggleBone : Behaviour, ILateStep
{
    /// <summary>The end that swings, in the bone's own space.</summary>
    public Vector3 Tip = new(0f, 0.3f, 0f);

    /// <summary>Swings per second.</summary>
    public float Frequency = 3f;

    /// <summary>0 swings forever; 1 settles without overshooting.</summary>
    public float Damping = 0.3f;

    /// <summary>Degrees that the bone can swing from its rest.</summary>
    [Unit("degrees")]
    public float MaxAngle = 40f;

    private Quaternion _rest;
    private Vector3? _lastAnchor;
    private Vector3? _lastAnchorVelocity;

    // Of the tip, relative to where it would be at rest, so that a steady run leaves the bone alone.
    private Vector3 _offset;
    private Vector3 _velocity;

    public void LateStep()
    {
        if (Clock.Delta <= 0f || Transform.Parent is not { } parent)
            return;

        var arm = _rest * Tip;
        FeelAcceleration(parent.TransformPoint(Transform.LocalPosition + arm));
        Spring(Clock.Delta, arm.Length() * MathF.Sin(MaxAngle * Scalar.DegreesToRadians));
        Transform.LocalRotation = Quaternion.FromTo(arm, arm + parent.InverseTransformDirection(_offset)) * _rest;
    }

    protected override void WhenEnabled()
    {
        _rest = Transform.LocalRotation;
        (_lastAnchor, _lastAnchorVelocity, _offset, _velocity) = (null, null, default, default);
    }

    protected override void WhenDisabled() => Transform.LocalRotation = _rest;

    private void FeelAcceleration(Vector3 anchor)
    {
        var anchorVelocity = (anchor - _lastAnchor) / Clock.Delta;
        _velocity -= anchorVelocity - _lastAnchorVelocity ?? default;
        (_lastAnchor, _lastAnchorVelocity) = (anchor, anchorVelocity);
    }

    // Implicit, and so stable however long the frame.
    private void Spring(float seconds, float reach)
    {
        float omega = MathF.Tau * Frequency;
        float pull = omega * omega * seconds;
        _velocity = (_velocity - _offset * pull) / (1f + (2f * Damping * omega + pull) * seconds);
        _velocity = _velocity.ClampLength(reach * omega * 2f);
        _offset = (_offset + _velocity * seconds).ClampLength(reach);
    }
}
