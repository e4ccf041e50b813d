using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ostrevan.Engine;

/// <summary>A joint that swings freely about one axis, as a shop sign does.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>A point of the axis, in local units.</summary>
    [Unit("units")]
    public Vector3 Anchor;

    /// <summary>A local direction.</summary>
    public Vector3 Axis = Vector3.UnitX;

    private protected override Vector3 Pivot => Transform.TransformPoint(Anchor);

    private protected override Constraint LimitTurning(RigidBody body, RigidBody other)
    {
        var hinge = Simulation.World.CreateConstraint<HingeAngle>(body, other);
        hinge.Initialize(Transform.TransformDirection(Axis).Normalized, AngularLimit.Full);
        return hinge;
    }
}
