namespace Ostrevan.Engine;

public sealed partial class Rigidbody
{
    /// <summary>A walker shoves bodies up to this many times its mass aside; heavier ones stop it.</summary>
    private const float HeaviestShoved = 2f;

    /// <summary>The share of an overlap that each walker gives up in a step. More makes a crowd shiver.</summary>
    private const float Yield = 0.25f;

    /// <summary>Units. Walkers put up with this much overlap, so that a group can come to rest.</summary>
    private const float Snug = 0.01f;

    /// <summary>Units that its neighbours can move a walker in one step.</summary>
    private const float LongestJostle = 0.3f;

    private Vector3 _walked;
    private Vector3 _jostled;

    /// <summary>The velocity at which <see cref="MovePosition"/> drove the body in this step, stopped or not.</summary>
    internal Vector3 WalkVelocity { get; private set; }

    /// <summary>How fast a dynamic body really goes: its velocity and its walking together.</summary>
    internal Vector3 TravelVelocity => _velocity + WalkVelocity;

    internal bool IsUpright => (Frozen & FrozenAxes.Rotation) == FrozenAxes.Rotation;

    /// <summary>
    /// Moves the body at once, keeping its velocity and its contacts. A dynamic body walks: it climbs slopes and low
    /// steps, slides along walls and kicks light things out of its way.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!position.IsAllFinite)
        {
            Log.Error($"The position {position} is not a number.", this);
            return;
        }

        Broadphase.Sync();
        if (IsKinematic || Proxies.Count == 0)
        {
            Position = position;
            return;
        }

        var move = position - Position;
        _walked += move;
        WalkBy(move);
        Wake();
    }

    /// <summary>
    /// Makes room for another walker at the next move. Left to the solver, the pressure in a crowd would turn into
    /// velocities that outlast it, and walkers would land on each other's heads.
    /// </summary>
    /// <param name="away">Out of the other walker.</param>
    /// <param name="side">The way to go if the other is right above or below.</param>
    internal void GiveWay(Vector3 away, float overlap, float side)
    {
        if (overlap < Snug)
            return;

        var direction = Vector3.ProjectOnPlane(away, Transform.Up).Normalized;
        _jostled += (direction == default ? Vector3.Right * side : direction) * (overlap * Yield);
        Wake();
    }

    /// <summary>Whether the body stops a walker, instead of being pushed by it.</summary>
    internal bool Stops(Rigidbody walker) => IsKinematic || Mass > walker.Mass * HeaviestShoved;

    /// <summary>The solver knows nothing of walking, so the blow that a walker deals is given here.</summary>
    internal void Kick(Rigidbody other, Vector3 point, Vector3 direction)
    {
        if (WalkVelocity == default || other.IsUpright || other.Stops(this))
            return;

        float speed = Vector3.Dot(TravelVelocity - other.VelocityAt(point), direction);
        speed = MathF.Min(speed, Vector3.Dot(WalkVelocity, direction));
        if (speed <= 0f)
            return;

        float mass = 1f / (1f / Mass + 1f / other.MassAt(point, direction));
        other.Strike(direction * (speed * mass), point);
    }

    private void WalkBy(Vector3 move)
    {
        Position += Walk.Resolve(Proxies, move + _jostled.ClampLength(LongestJostle), Transform.Up);
        _jostled = default;
    }
}
