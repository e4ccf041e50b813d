namespace Ostrevan.Engine;

// A kinematic body ignores all of these.
public sealed partial class Rigidbody
{
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var change = HeedsMass(mode) ? force / Mass : force;
        Push(ref IsSudden(mode) ? ref _velocity : ref _acceleration, change);
    }

    /// <summary>The same, along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var change = HeedsMass(mode) ? SpinFrom(torque) : torque;
        Push(ref IsSudden(mode) ? ref _angularVelocity : ref _angularAcceleration, change);
    }

    /// <summary>The same, about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation * torque, mode);

    /// <summary>
    /// Pushes the body away from a centre, with a strength that falls evenly to nothing at the radius.
    /// </summary>
    /// <param name="radius">0 reaches everywhere at full strength.</param>
    /// <param name="upwardsModifier">Units by which the centre seems to lie lower, so that things fly up.</param>
    public void AddExplosionForce(
        float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var middle = WorldCenterOfMass;
        float strength = radius > 0f ? 1f - Vector3.Distance(middle, center) / radius : 1f;
        if (strength <= 0f)
            return;

        var away = (middle - center + Vector3.Up * upwardsModifier).Normalized;
        AddForce((away == default ? Vector3.Up : away) * (force * strength), mode);
    }

    /// <summary>Strikes the body at a point, which also spins it.</summary>
    internal void Strike(Vector3 impulse, Vector3 point)
    {
        AddForce(impulse, ForceMode.Impulse);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, impulse), ForceMode.Impulse);
    }

    /// <summary>The mass that an impulse along <paramref name="direction"/> meets at a point.</summary>
    internal float MassAt(Vector3 point, Vector3 direction)
    {
        var lever = Vector3.Cross(point - WorldCenterOfMass, direction);
        return 1f / (1f / Mass + Vector3.Dot(lever, SpinFrom(lever)));
    }

    private static bool HeedsMass(ForceMode mode) => mode is ForceMode.Force or ForceMode.Impulse;

    private static bool IsSudden(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;

    private Vector3 SpinFrom(Vector3 torque) =>
        Rotation * Distribution.SpinFrom(Transform.InverseTransformDirection(torque)) / Mass;

    private void Push(ref Vector3 motion, Vector3 change) => Change(ref motion, motion + change);

    // The solver would apply forces and gravity a step late, so they become velocity before it runs.
    private void Accelerate(float seconds)
    {
        _velocity += (UseGravity ? _acceleration + Physics.Gravity * GravityScale : _acceleration) * seconds;
        _velocity *= Scalar.Clamp01(1f - Drag * seconds) * FreeAxes(FrozenAxes.PositionX);
        _angularVelocity += _angularAcceleration * seconds;
        _angularVelocity *= Scalar.Clamp01(1f - AngularDrag * seconds) * FreeAxes(FrozenAxes.RotationX);
        _angularVelocity = _angularVelocity.ClampLength(FastestSpin);
        (_acceleration, _angularAcceleration) = (default, default);
    }

    /// <summary>
    /// 1 for each free axis and 0 for each frozen one, of the three that begin with <paramref name="x"/>.
    /// </summary>
    private Vector3 FreeAxes(FrozenAxes x)
    {
        int bits = ~((int)Frozen / (int)x);
        return new Vector3(bits & 1, (bits >> 1) & 1, (bits >> 2) & 1);
    }
}
