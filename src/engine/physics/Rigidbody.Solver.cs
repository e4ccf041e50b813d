using Jitter2.Dynamics;

namespace Ostrevan.Engine;

// The transform and the velocities here are the truth. The solver's body is told them before a step, and read after.
public sealed partial class Rigidbody
{
    /// <summary>Radians a second.</summary>
    private const float FastestSpin = 30f;

    /// <summary>
    /// Units a second. A kinematic body that seems to go faster was put somewhere else, and hits nothing.
    /// </summary>
    private const float FastestCarry = 150f;

    /// <summary>Radians and units a second below which a body may fall asleep.</summary>
    private static readonly (float Spin, float Speed) Stillness = (0.5f, 0.2f);

    private RigidBody? _solver;
    private MassDistribution? _distribution;
    private bool _isSolverOutdated;
    private bool _mustWake;

    // The transform's pose when the solver's body last agreed with it.
    private (Vector3 Position, Quaternion Rotation) _agreed;

    /// <summary>The solver's body, whose origin is the centre of mass. Only for a live body.</summary>
    internal RigidBody Solver
    {
        get
        {
            if (_solver is null || _isSolverOutdated)
                SetUpSolver();
            return _solver!;
        }
    }

    internal List<Joint> Joints { get; } = [];

    private MassDistribution Distribution => _distribution ??= MassDistribution.Of(Transform, Proxies);

    private Vector3 SolverOrigin => IsKinematic ? Position : WorldCenterOfMass;

    internal Vector3 VelocityAt(Vector3 point)
    {
        ref var data = ref Solver.Data;
        var lever = point - (Vector3)data.Position;
        return IsKinematic
            ? (Vector3)data.Velocity + Vector3.Cross(data.AngularVelocity, lever)
            : _velocity + Vector3.Cross(_angularVelocity, lever);
    }

    internal void WhenShapeChanged()
    {
        _distribution = null;
        _isSolverOutdated = true;
        if (!IsKinematic)
            Wake();
    }

    /// <summary>Wakes the body if someone else has moved its transform.</summary>
    internal void WakeIfMoved()
    {
        if (IsLive && _agreed != (Position, Rotation))
            Wake();
    }

    /// <summary>Wakes a body whose support has moved or gone; the solver would go on using the old points.</summary>
    internal void ForgetContacts()
    {
        _solver?.ClearContactCache();
        if (!IsKinematic)
            Wake();
    }

    internal void BeforeContacts(float seconds)
    {
        (WalkVelocity, _walked) = (_walked / seconds, default);
        if (IsKinematic)
        {
            FollowTransform(seconds);
            return;
        }

        if (_jostled != default)
        {
            WalkBy(default);
            Broadphase.Sync();
        }

        if (_agreed != (Position, Rotation))
            PlaceSolver();
        Accelerate(seconds);
        foreach (var proxy in Proxies)
            Broadphase.Stir(proxy);
    }

    internal void BeforeSolve()
    {
        if (_mustWake)
            Solver.SetActivationState(true);
        _mustWake = false;

        // Not through the body's properties, which would keep it awake for ever.
        if (!IsKinematic)
            (Solver.Data.Velocity, Solver.Data.AngularVelocity) = (_velocity, _angularVelocity);
    }

    internal void AfterSolve()
    {
        if (IsKinematic)
            return;

        ref var data = ref Solver.Data;
        (_velocity, _angularVelocity) = (data.Velocity, data.AngularVelocity);
        StayInFront();
        var rotation = IsUpright ? Rotation : (Quaternion)data.Orientation;
        Transform.SetPose((Vector3)data.Position - rotation * Distribution.Center, rotation);
        _agreed = (Position, Rotation);
        if (data.IsActive)
            return;

        (_velocity, _angularVelocity, WalkVelocity) = (default, default, default);
        Simulation.Awake.Remove(this);
    }

    /// <summary>Puts the solver's body where the transform is.</summary>
    internal void PlaceSolver()
    {
        Solver.Position = SolverOrigin;
        Solver.Orientation = Rotation;
        _agreed = (Position, Rotation);
    }

    /// <summary>Gives the solver's body the velocity that takes it to the transform in this step.</summary>
    private void FollowTransform(float seconds)
    {
        var velocity = (Position - (Vector3)Solver.Position) / seconds;
        var turn = Rotation * Quaternion.Conjugate(Solver.Orientation);
        var spin = new Vector3(turn.X, turn.Y, turn.Z) * (2f * Scalar.Sign(turn.W) / seconds);
        if (_agreed == (Position, Rotation) || velocity.Length() > FastestCarry || spin.Length() > FastestSpin)
        {
            (velocity, spin) = (default, default);
            PlaceSolver();
            Simulation.Awake.Remove(this);
        }

        (Solver.Velocity, Solver.AngularVelocity) = (velocity, spin);
        _agreed = (Position, Rotation);
    }

    private void SetUpSolver()
    {
        _isSolverOutdated = false;
        _solver ??= Simulation.World.CreateRigidBody();
        _solver.Tag = this;
        _solver.AffectedByGravity = false;
        _solver.Damping = (0f, 0f);
        _solver.DeactivationThreshold = Stillness;
        _solver.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        _solver.AllowedMotion = IsKinematic ? MotionAxes.All : AllowedMotion();
        (_solver.Data.Velocity, _solver.Data.AngularVelocity) = (default, default);
        if (!IsKinematic)
            _solver.SetMassInertia(Distribution.InertiaFor(Mass), Mass);
        PlaceSolver();
    }

    private MotionAxes AllowedMotion()
    {
        MotionAxes Unless(FrozenAxes frozen, MotionAxes axis) => (Frozen & frozen) == 0 ? axis : MotionAxes.None;

        return Unless(FrozenAxes.PositionX, MotionAxes.LinearX) | Unless(FrozenAxes.RotationX, MotionAxes.AngularX)
            | Unless(FrozenAxes.PositionY, MotionAxes.LinearY) | Unless(FrozenAxes.RotationY, MotionAxes.AngularY)
            | Unless(FrozenAxes.PositionZ, MotionAxes.LinearZ) | Unless(FrozenAxes.RotationZ, MotionAxes.AngularZ);
    }

    private void WhenKindChanged()
    {
        foreach (var proxy in Proxies)
            Broadphase.MarkStale(proxy);
        WhenShapeChanged();
        Wake();
    }

    private void LeaveSolver()
    {
        Simulation.Awake.Remove(this);
        if (_solver is not null)
            Simulation.World.Remove(_solver);
        _solver = null;
        _velocity = _angularVelocity = _walked = _jostled = WalkVelocity = default;
    }
}
