namespace Ostrevan;

// Jumps and rolls.
public sealed partial class Runner
{
    [Serialized] private HostEvent _jump = new();
    [Serialized] private QuickEvent _tubeJump = new();
    [Serialized] private QuickEvent _roll = new();

    private RunnerAction _currentAction;
    private bool _jumpPressed;
    private bool _trampolineJump;

    public RunnerAction CurrentAction => _currentAction;

    /// <summary>Times the world's gravity, on top of it, while in the air.</summary>
    private float ExtraGravity
    {
        get
        {
            if (_currentAction == RunnerAction.JumpDown)
                return _settings.JumpDownGravityMultiplier;
            if (Rigidbody.Velocity.Y < 0f)
                return _settings.FallGravityMultiplier;
            return _jumpPressed || (Game.Instance?.Crowd.HighJumpMode ?? true)
                ? _settings.HighJumpGravityMultiplier
                : _settings.LowJumpGravityMultiplier;
        }
    }

    /// <summary>False for one that is not running.</summary>
    /// <param name="force">The upward speed in units a second; 0 for its own.</param>
    public bool Jump(float force = 0f, bool trampolineJump = false)
    {
        if (_state != RunnerState.Running)
            return false;

        _trampolineJump = trampolineJump;
        _animation.SetSliding(false);
        _animation.Jump();
        Rigidbody.Velocity = Rigidbody.Velocity with { Y = 0f };
        TakeOff(force == 0f ? _settings.JumpForce.RandomValue() : force);
        _jump.Invoke();
        return true;
    }

    public void TubeJump()
    {
        _animation.TubeJump();
        TakeOff(_settings.TubeJumpForce.RandomValue());
        _tubeJump.Invoke();
    }

    public void JumpReleased() => _jumpPressed = false;

    public void JumpDown()
    {
        // One that has landed already has no landing ahead to end the drop.
        if (!IsGrounded || _currentAction == RunnerAction.Jump)
            _currentAction = RunnerAction.JumpDown;
    }

    public void Roll()
    {
        _currentAction = RunnerAction.Roll;
        _animation.Roll();
        _roll.Invoke();
    }

    /// <summary>For the end of the roll's animation.</summary>
    public void EndRoll()
    {
        if (_currentAction == RunnerAction.Roll)
            _currentAction = RunnerAction.None;
    }

    public void PhysicsStep()
    {
        // Along the body's own axis, so that in a tube it is pulled to the wall.
        if (!IsGrounded)
            Rigidbody.AddRelativeForce(Physics.Gravity * ExtraGravity, ForceMode.Acceleration);
        if (_currentAction == RunnerAction.Jump && !_trampolineJump)
            AvoidLandingOnHeads();
    }

    private void TakeOff(float speed)
    {
        _jumpPressed = true;
        _currentAction = RunnerAction.Jump;
        Rigidbody.AddRelativeForce(Vector3.Up * speed, ForceMode.VelocityChange);
    }

    private void EndJump()
    {
        if (_currentAction is RunnerAction.Jump or RunnerAction.JumpDown)
            (_currentAction, _trampolineJump) = (RunnerAction.None, false);
    }

    /// <summary>Hurries down, and shoves those below ahead.</summary>
    private void AvoidLandingOnHeads()
    {
        var centre = Target.Position + Vector3.Down * (Capsule.Height / 2f);
        var toEnd = Vector3.Up * (Capsule.Height / 2f - Capsule.Radius);
        var hits = Globals.RaycastHitArray;
        int count = Physics.CapsuleCastAll(
            centre + toEnd, centre - toEnd, Capsule.Radius, Vector3.Down, hits, _settings.HeadJumpCheckDistance,
            _settings.HeadJumpLayerMask);

        // The probe touches the runner's own feet.
        if (count <= 1)
            return;

        Rigidbody.AddRelativeForce(Vector3.Down * _settings.HeadJumpGravity, ForceMode.Acceleration);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (hit.Collider != Capsule)
                hit.Body?.AddRelativeForce(Vector3.Forward * _settings.HeadJumpForward, ForceMode.Acceleration);
        }
    }
}
