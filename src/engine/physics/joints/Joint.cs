using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Ostrevan.Engine;

/// <summary>
/// Ties the body on its entity to another body or to the world, as they stand at the next physics step. The two pass
/// through each other; a body tied to the world passes through fixed scenery.
/// </summary>
public abstract class Joint : Behaviour
{
    /// <summary>None ties the body to the world.</summary>
    public Rigidbody? ConnectedBody;

    /// <summary>Newtons at which the joint gives way, and is destroyed.</summary>
    public float BreakForce = float.PositiveInfinity;

    private Rigidbody? _body;
    private BallSocket? _socket;
    private Constraint? _turn;

    private protected Joint()
    {
    }

    private protected virtual Vector3 Pivot => Transform.Position;

    /// <summary>Whether a joint of <paramref name="body"/> ties it to the other, or with null, to the world.</summary>
    internal static bool Holds(Rigidbody? body, Rigidbody? other)
    {
        for (int i = 0; i < body?.Joints.Count; i++)
        {
            if (body.Joints[i].ConnectedBody == other)
                return true;
        }

        return false;
    }

    protected sealed override void WhenEnabled()
    {
        _body = Entity.Require<Rigidbody>();
        _body.Joints.Add(this);
        Simulation.Joints.Add(this);
    }

    protected sealed override void WhenDisabled()
    {
        Simulation.Joints.Remove(this);
        _body?.Joints.Remove(this);
        if (_socket is not { IsValid: true })
            return;

        Simulation.World.Remove(_socket);
        Simulation.World.Remove(_turn!);
        _body!.Wake();
        ConnectedBody?.Wake();
    }

    internal void BeforeSolve()
    {
        // The solver drops the constraints of a body that leaves it.
        if (_socket is { IsValid: true } || !_body!.IsLive || ConnectedBody is { IsLive: false })
            return;

        var other = ConnectedBody?.Solver ?? Simulation.World.NullBody;
        _socket = Simulation.World.CreateConstraint<BallSocket>(_body.Solver, other);
        _socket.Initialize(Pivot);
        _turn = LimitTurning(_body.Solver, other);
        _body.Wake();
    }

    internal void AfterSolve(float seconds)
    {
        float force = _socket is { IsValid: true } ? _socket.Impulse.Length() / seconds : 0f;
        if (force <= BreakForce)
            return;

        Lifetime.DestroyNow(this);
        Entity.Notify<IJointBreak, float>(force, static (listener, force) => listener.WhenJointBreaks(force));
    }

    private protected abstract Constraint LimitTurning(RigidBody body, RigidBody other);
}
