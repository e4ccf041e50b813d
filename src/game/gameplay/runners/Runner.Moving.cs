namespace Ostrevan;

// The steps that the crowd has it take, and what the crowd notes on it.
public sealed partial class Runner
{
    [Serialized] private QuickEvent _inTube = new();
    [Serialized] private QuickEvent _outOfTube = new();
    [Serialized] private QuickEvent _speedUpOn = new();
    [Serialized] private QuickEvent _speedUpOff = new();

    private RunnerMoveMode _moveMode;

    /// <summary>Where it was after its last move.</summary>
    public Vector3 Position { get; private set; }

    public Vector3 DirectMove { get; set; }

    /// <summary>Whether it has touched the tube that the crowd is in.</summary>
    public bool GroundedToTube { get; private set; }

    public Boid Boid { get; set; } = null!;

    public Boid3D Boid3D { get; set; } = null!;

    public int ClusterNumber { get; set; } = -1;

    public bool IsNoise { get; set; }

    public bool Visited { get; set; }

    public RunnerMoveMode MoveMode
    {
        get => _moveMode;
        set
        {
            if (_moveMode == value)
                return;

            if (_moveMode == RunnerMoveMode.Tube)
                _outOfTube.Invoke();
            _moveMode = value;
            if (value == RunnerMoveMode.Tube)
                EnterTube();
            else
                IsSliding = false;
        }
    }

    /// <summary>The crowd's listener to <see cref="LosedBalance"/>, kept so that it can be taken off again.</summary>
    internal Action LeaveCrowd { get; set; } = null!;

    private bool CanRun => IsLive && _state is RunnerState.Running or RunnerState.Finished;

    public void ResetCluster() => (IsNoise, Visited, ClusterNumber) = (false, false, -1);

    public void SpeedUpOn() => _speedUpOn.Invoke();

    public void SpeedUpOff() => _speedUpOff.Invoke();

    /// <summary>Takes one step toward a point, up or down the ground's slope.</summary>
    public void Run(Vector3 newPosition, float speedFactor)
    {
        if (!CanRun)
            return;

        RecordPosition();
        var target = FollowSlope(newPosition, out float slopeAngle);
        CheckSlide(slopeAngle);

        // One that is held in place keeps facing the way it did.
        var heading = (target - Position) with { Y = 0f };
        if (!heading.IsNear(default))
            Target.Rotation = Quaternion.Look(heading);
        MoveTo(target, speedFactor);
    }

    /// <summary>Takes one step along a tube, clinging to its wall.</summary>
    public void RunTube(Vector3 newPosition, float speedFactor, Quaternion rotation)
    {
        if (!CanRun)
            return;

        Target.Rotation = rotation;
        var down = new Ray(newPosition, rotation * Vector3.Down);
        if (Physics.Raycast(down, out var wall, Capsule.Height, _settings.GroundLayers, hitTriggers: false))
            newPosition = Vector3.MoveTowards(newPosition, wall.Point, _settings.TubeSlopeRunningSpeed * Clock.Delta);
        MoveTo(newPosition, speedFactor);
    }

    internal void RecordPosition() => Position = Target.Position;

    internal void GroundToTube()
    {
        GroundedToTube = true;
        if (Game.Instance is { } game)
            DirectMove = game.Crowd.DirectMove;
    }

    private void EnterTube()
    {
        _inTube.Invoke();
        IsSliding = true;
        GroundedToTube = false;
        if (IsGrounded && _groundCollisionEnter.IsTubeGrounded)
            GroundToTube();
    }

    private void MoveTo(Vector3 position, float speedFactor)
    {
        Rigidbody.MovePosition(position);
        SetAnimatorSpeed(speedFactor);
        RecordPosition();
    }

    /// <summary>Bends a step onto the ground, keeping its length.</summary>
    /// <param name="slopeAngle">Degrees; positive downhill.</param>
    private Vector3 FollowSlope(Vector3 newPosition, out float slopeAngle)
    {
        slopeAngle = 0f;
        if (CurrentAction == RunnerAction.Jump || !IsGrounded)
            return newPosition;

        var move = newPosition - Position;
        float reach = _settings.MaxSlopeAngleTan * move.Length();
        var probe = new Ray(newPosition + Vector3.Up * reach, Vector3.Down);
        var hits = Globals.RaycastHitArray;
        int count = Physics.RaycastAll(probe, hits, 2f * reach, _settings.GroundLayers, hitTriggers: false);
        if (count == 0)
            return newPosition;

        var toGround = hits[0].Point - Position;
        foreach (var hit in hits.AsSpan(1, count - 1))
        {
            if (Vector3.DistanceSquared(hit.Point, Position) < toGround.LengthSquared())
                toGround = hit.Point - Position;
        }

        slopeAngle = Vector3.Angle(move, toGround) * (toGround.Y > move.Y ? -1f : 1f);
        return Position + toGround.Normalized * move.Length();
    }
}
