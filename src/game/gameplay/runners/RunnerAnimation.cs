/*
 * Turns a runner's speed, height, footing and actions into animator parameters. The constructor
 * hashes the names held in the settings, and the other members write through those hashes.
 * FitStrideTo sets the pace of the legs once the capsule's height is known, while Speed is set
 * again with each move. Floats and bools hold until they are next set, but jumps and rolls are
 * triggers, which the animator clears when a transition uses them.
 */
namespace Ostrevan;

/// <summary>What a runner tells its animator.</summary>
internal sealed class RunnerAnimation
{
    private readonly Animator _animator;
    private readonly RunnerSettings _settings;

    // The parameters by their names' hashes, made once: every runner sets some of them in every step.
    private readonly int _speedHash, _speedMultiplierHash, _isGroundedHash, _isFallingHash, _slideHash;
    private readonly int _jumpHash, _tubeJumpHash, _rollHash;

    // The values last given to the animator.
    private float _animatorSpeed, _animatorMultiplier;

    public RunnerAnimation(Animator animator, RunnerSettings settings)
    {
        (_animator, _settings) = (animator, settings);
        _speedHash = Animator.Hash(settings.SpeedParam);
        _speedMultiplierHash = Animator.Hash(settings.SpeedMultiplierParam);
        _isGroundedHash = Animator.Hash(settings.IsGroundedParam);
        _isFallingHash = Animator.Hash(settings.IsFallingParam);
        _slideHash = Animator.Hash(settings.SlideParam);
        _jumpHash = Animator.Hash(settings.JumpTrigger);
        _tubeJumpHash = Animator.Hash(settings.TubeJumpTrigger);
        _rollHash = Animator.Hash(settings.RollTrigger);

        // No two run in step.
        animator.SetFloat(Animator.Hash(settings.CycleOffsetParam), RandomSource.Game.Range(0f, 1f));
    }

    /// <summary>
    /// Takes the value as it comes: Runner.SetAnimatorSpeed has already made it 0 or 1 to 2.
    /// </summary>
    public float Speed
    {
        get => _animator.GetFloat(_speedHash);
        set
        {
            _animatorSpeed = value;
            _animator.SetFloat(_speedHash, _animatorSpeed);
        }
    }

    /// <summary>Short legs take quicker steps.</summary>
    public void FitStrideTo(float height)
    {
        float tallness = Scalar.InverseLerp(_settings.Height.X, _settings.Height.Y, height);
        // The multiplier's X is the tall end, hence Y first: with heights 1 to 2 and multipliers
        // (0.9, 1.3), a height of 1.5 gives 0.5 and a pace of 1.1.
        _animatorMultiplier = Scalar.Lerp(_settings.Multiplier.Y, _settings.Multiplier.X, tallness);
        _animator.SetFloat(_speedMultiplierHash, _animatorMultiplier);
    }

    public void SetGrounded(bool isGrounded) => _animator.SetBool(_isGroundedHash, isGrounded);

    public void SetFalling(bool isFalling) => _animator.SetBool(_isFallingHash, isFalling);

    public void SetSliding(bool isSliding) => _animator.SetBool(_slideHash, isSliding);

    public void Jump() => _animator.SetTrigger(_jumpHash);

    public void TubeJump() => _animator.SetTrigger(_tubeJumpHash);

    public void Roll() => _animator.SetTrigger(_rollHash);
}
