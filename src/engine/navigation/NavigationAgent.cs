namespace Ostrevan.Engine;

/// <summary>
/// Runs its entity to a destination over open ground. It plans no route: it keeps its distance from other agents,
/// slides around obstacles and stops at the ground's edge.
/// </summary>
public sealed class NavigationAgent : Behaviour, IFrameStep
{
    /// <summary>Units that the ground may lie above or below the feet.</summary>
    private const float StepHeight = 1f;

    /// <summary>How many times farther than its radius an agent notices neighbours and obstacles.</summary>
    private const float Berth = 1.25f;

    private static readonly LiveList<NavigationAgent> All = new();

    /// <summary>Units a second.</summary>
    [Unit("units a second")]
    public float Speed = 10f;

    /// <summary>Units a second squared.</summary>
    [Unit("units a second squared")]
    public float Acceleration = 40f;

    /// <summary>Degrees a second at which it turns to face its way.</summary>
    [Unit("degrees a second")]
    public float TurnSpeed = 720f;

    /// <summary>Units; the room that it keeps around itself.</summary>
    [Unit("units")]
    public float Radius = 0.6f;

    /// <summary>Units from the destination at which it has arrived.</summary>
    [Unit("units")]
    public float StoppingDistance = 0.5f;

    /// <summary>What it can stand on.</summary>
    public LayerMask GroundLayers;

    /// <summary>What it goes around.</summary>
    public LayerMask ObstacleLayers;

    private Vector3? _destination;
    private bool _hasArrived;

    // Out of the obstacle that it brushes against, and along it toward the nearer end; zero in the open.
    private Vector3 _wall;
    private Vector3 _detour;

    /// <summary>Its own position until one is set.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set => (_destination, _hasArrived) = (value, false);
    }

    /// <summary>A stopped agent comes to a halt, and keeps its destination for later.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Units a second, along the ground.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsOnGround => IsLive && GroundAt(Transform.Position) is not null;

    /// <summary>Puts the agent at rest on the ground at a point.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = GroundAt(position) ?? position;
        (Velocity, _hasArrived) = (default, false);
    }

    public void FrameStep()
    {
        float seconds = Clock.Delta;
        if (seconds == 0f)
            return;

        var position = Transform.Position;
        var room = MakeRoom(position);
        Velocity = Vector3.MoveTowards(Velocity, WantedVelocity(position), Acceleration * seconds);
        var move = Velocity * seconds + room.ClampLength(Speed * seconds);
        if (move.IsNear(default))
            return;

        if (GroundAt(OutOfObstacles(position + move)) is not { } next)
        {
            Velocity = default;
            return;
        }

        Velocity -= _wall * MathF.Min(0f, Vector3.Dot(Velocity, _wall));
        var facing = Velocity.Normalized == default ? Transform.Rotation : Quaternion.Look(Velocity);
        Transform.SetPose(next, Quaternion.RotateTowards(Transform.Rotation, facing, TurnSpeed * seconds));
    }

    protected override void WhenEnabled() => All.Add(this);

    protected override void WhenDisabled()
    {
        All.Remove(this);
        Velocity = default;
    }

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0f };

    private Vector3 WantedVelocity(Vector3 position)
    {
        var way = Flat(Destination - position);
        _hasArrived |= way.Length() <= StoppingDistance;
        if (IsStopped || _hasArrived)
            return default;

        var direction = Vector3.Dot(way, _wall) < 0f ? _detour : way.Normalized;
        return direction * MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * way.Length()));
    }

    /// <summary>The move that takes it halfway out of its neighbours, who do the other half.</summary>
    private Vector3 MakeRoom(Vector3 position)
    {
        var move = Vector3.Zero;
        foreach (var other in All)
        {
            var away = position - other.Transform.Position;
            float room = Radius + other.Radius;
            if (other == this || away.Length() > room * Berth)
                continue;

            // Not all can stand on the one spot: whoever reaches the group that is there has arrived too.
            _hasArrived |= other._hasArrived && other._destination == _destination;
            var direction = Flat(away).Normalized;
            if (direction == default)
                direction = Quaternion.Euler(0f, RandomSource.Game.Range(0f, 360f), 0f) * Vector3.Forward;
            move += direction * MathF.Max(0f, (room - away.Length()) * 0.5f);
        }

        return move;
    }

    private Vector3 OutOfObstacles(Vector3 position)
    {
        var lift = Vector3.Up * (Radius + 0.1f);
        using var obstacles = ScratchList<Collider>.Rent();
        Physics.OverlapSphere(position + lift, Radius * Berth, obstacles.Items, ObstacleLayers, hitTriggers: false);
        _wall = default;
        foreach (var obstacle in obstacles.Items)
        {
            var away = position + lift - obstacle.ClosestPoint(position + lift);
            _wall = Flat(away).Normalized;
            position += _wall * MathF.Max(0f, Radius - away.Length());

            // It passes on the side of the obstacle's middle on which it is, as seen from the destination.
            var middle = obstacle.Bounds.Center;
            float side = Vector3.Cross(position - middle, Destination - middle).Y;
            _detour = Vector3.Cross(Vector3.Up, _wall) * Scalar.Sign(side);

            // A destination in the obstacle is as good as reached.
            var goal = (Destination with { Y = position.Y }) + lift;
            _hasArrived |= Vector3.Distance(obstacle.ClosestPoint(goal), goal) < Radius * Berth;
        }

        return position;
    }

    private Vector3? GroundAt(Vector3 position)
    {
        var ray = new Ray(position + Vector3.Up * StepHeight, Vector3.Down);
        return Physics.Raycast(ray, out var hit, 2f * StepHeight, GroundLayers, hitTriggers: false) ? hit.Point : null;
    }
}
