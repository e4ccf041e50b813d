namespace Ostrevan;

/// <summary>What a runner tells its animator.</summary>
internal sealed class RunnerAnimation
{
    private readonly Animator _animator;
    private readonly RunnerSettings _settings;

    // Set in every step, so not looked up by its name.
    private readonly int _speedHash;

    // The values last given to the animator.
    private float _animatorSpeed, _animatorMultiplier;

    public RunnerAnimation(Animator animator, RunnerSettings settings)
    {
        (_animator, _settings, _speedHash) = (animator, settings, Animator.Hash(settings.SpeedParam));

        // No two run in step.
        animator.SetFloat(settings.CycleOffsetParam, RandomSource.Game.Range(0f, 1f));
    }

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
        _animatorMultiplier = Scalar.Lerp(_settings.Multiplier.Y, _settings.Multiplier.X, tallness);
        _animator.SetFloat(_settings.SpeedMultiplierParam, _animatorMultiplier);
    }

    public void SetGrounded(bool isGrounded) => _animator.SetBool(_settings.IsGroundedParam, isGrounded);

    public void SetFalling(bool isFalling) => _animator.SetBool(_settings.IsFallingParam, isFalling);

    public void SetSliding(bool isSliding) => _animator.SetBool(_settings.SlideParam, isSliding);

    public void Jump() => _animator.SetTrigger(_settings.JumpTrigger);

    public void TubeJump() => _animator.SetTrigger(_settings.TubeJumpTrigger);

    public void Roll() => _animator.SetTrigger(_settings.RollTrigger);
}
