/*
 * Adds a FixedAngle to the ball socket that Joint makes at the pivot, so that neither shifting nor
 * turning remains.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ostrevan.Engine;

/// <summary>A joint that allows no movement.</summary>
public sealed class FixedJoint : Joint
{
    private protected override Constraint LimitTurning(RigidBody body, RigidBody other)
    {
        var weld = Simulation.World.CreateConstraint<FixedAngle>(body, other);
        weld.Initialize();
        return weld;
    }
}
