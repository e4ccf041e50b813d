using System.Collections;

namespace Ostrevan;

// Standing, falling and sliding.
public sealed partial class Runner
{
    /// <summary>Plays at each landing. Its first parameter is 1 on a platform.</summary>
    [Serialized] private SoundEmitter _footstepsEmitter = null!;

    [Serialized] private QuickEvent _fall = new();

    /// <summary>The end of a fall; a short jump is none.</summary>
    [Serialized] private QuickEvent _land = new();

    [Serialized] private QuickEvent _slideOn = new();
    [Serialized] private QuickEvent _slideOff = new();

    private CollisionEnter _groundCollisionEnter = null!;
    private Routine? _fallingRoutine;

    /// <summary>How long it may be off the ground before it falls. Made once: runners leave the ground often.</summary>
    private Wait _fallingWait = null!;
    private bool _isSliding;
    private bool _isSlipping;

    /// <summary>Seconds for which the slope has asked for a change between sliding and running.</summary>
    private float _slideSlopeTime;

    /// <summary>It has landed. Passes the ground's id, and whether that is a platform.</summary>
    public event Action<int, bool>? GroundChanged;

    /// <summary>The id of the entity that it last landed on.</summary>
    public int GroundId { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsFalling { get; private set; }

    /// <summary>Whether it is on a slippery floor.</summary>
    public bool IsSlipping { get => _isSlipping; set => _isSlipping = value; }

    /// <summary>The degrees of its last step; positive downhill.</summary>
    public float SlideSlopeAngle { get; private set; }

    public bool IsSliding
    {
        get => _isSliding;
        set
        {
            if (_isSliding == value)
                return;

            _isSliding = value;
            _animation.SetSliding(value);
            Game.Instance?.Crowd.SlidingRunnersCount += value ? 1 : -1;
            (value ? _slideOn : _slideOff).Invoke();
        }
    }

    public void ResetGround() => _groundCollisionEnter.ResetCollisionCount();

    private void AddGroundSensor()
    {
        var sensor = _groundCollisionEnter = Target.Entity.Add<CollisionEnter>();
        sensor.LayerMask = _settings.GroundLayers;
        sensor.TubeHierarchyName = _settings.TubeHierarchyName;
        sensor.TubeTag = _settings.TubeTag;
        sensor.OnEnterCollision += TouchGround;
        sensor.OnExitCollision += LeaveGround;
        sensor.OnTagChanged += ChangeFootsteps;
        sensor.OnGroundToTube += TouchTube;
    }

    private void RemoveGroundSensor()
    {
        _groundCollisionEnter.OnEnterCollision -= TouchGround;
        _groundCollisionEnter.OnExitCollision -= LeaveGround;
        _groundCollisionEnter.OnTagChanged -= ChangeFootsteps;
        _groundCollisionEnter.OnGroundToTube -= TouchTube;
    }

    private void TouchGround(Entity ground)
    {
        if (!IsGrounded)
        {
            SetGrounded(true);
            SetFalling(false);
            if (_moveMode != RunnerMoveMode.Tube)
                _footstepsEmitter.Play();
        }

        EndJump();
        GroundId = ground.InstanceId;
        GroundChanged?.Invoke(GroundId, ground.Tag == _settings.PlatformTag);
    }

    private void LeaveGround(bool isDestroy)
    {
        SetGrounded(false);
        if (!isDestroy && _runnerType != RunnerType.Map)
            _fallingRoutine = StartRoutine(FallAfterDelay());
    }

    private IEnumerator FallAfterDelay()
    {
        yield return _fallingWait;
        SetFalling(true);
    }

    private void ChangeFootsteps(string groundTag) =>
        _footstepsEmitter.Parameters[0].Value = groundTag == _settings.PlatformTag ? 1f : 0f;

    private void TouchTube()
    {
        if (_moveMode == RunnerMoveMode.Tube && !GroundedToTube)
            GroundToTube();
    }

    private void SetGrounded(bool isGrounded)
    {
        IsGrounded = isGrounded;
        _fallingRoutine?.Stop();
        _fallingRoutine = null;
        _animation.SetGrounded(isGrounded);
    }

    private void SetFalling(bool isFalling)
    {
        if (IsFalling == isFalling)
            return;

        IsFalling = isFalling;
        if (!_isSliding)
            (isFalling ? _fall : _land).Invoke();

        // A jump keeps its own pose, however long it lasts.
        if (isFalling && CurrentAction != RunnerAction.None)
            return;

        _ragdoll.Configuration = isFalling ? _settings.RagdollAirborneConfig : _settings.RagdollConfig;
        _animation.SetFalling(isFalling);
    }

    private void CheckSlide(float angle)
    {
        SlideSlopeAngle = angle;
        bool isSteep = angle >= _settings.EnterSlideSlopeAngle;
        bool wantsChange = isSteep ? !_isSliding : _isSliding && angle <= _settings.ExitSlideSlopeAngle;
        if (wantsChange && _slideSlopeTime < _settings.ChangeSlideSlopeTimeout)
        {
            _slideSlopeTime += Clock.Delta;
            return;
        }

        _slideSlopeTime = 0f;
        if (wantsChange)
            IsSliding = isSteep || _moveMode == RunnerMoveMode.Tube;
    }
}
