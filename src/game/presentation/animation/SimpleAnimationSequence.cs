using System.Collections;

namespace SimpleAnimation;

/// <summary>Plays three independent lists of steps: moves, scales and rotations.</summary>
public sealed class SimpleAnimationSequence : Behaviour
{
    public List<SimpleAnimationMove> moveAnimations = [];
    public List<SimpleAnimationScale> scaleAnimations = [];
    public List<SimpleAnimationRotate> rotateAnimations = [];

    /// <summary>Whether the list plays again when it ends; relative steps then go on from where they got to.</summary>
    public bool loopMoveAnimations, loopScaleAnimations, loopRotateAnimations;

    public bool playMoveWhenEnabled, playScaleWhenEnabled, playRotateWhenEnabled;

    private readonly Track _moves = new(), _scales = new(), _rotations = new();

    public void PlayMoveAnimations() => _moves.Play(this, moveAnimations, () => loopMoveAnimations);

    public void PlayScaleAnimations() => _scales.Play(this, scaleAnimations, () => loopScaleAnimations);

    public void PlayRotateAnimations() => _rotations.Play(this, rotateAnimations, () => loopRotateAnimations);

    public void PlayAllAnimationsNow()
    {
        PlayMoveAnimations();
        PlayScaleAnimations();
        PlayRotateAnimations();
    }

    protected override void WhenEnabled()
    {
        if (playMoveWhenEnabled)
            PlayMoveAnimations();
        if (playScaleWhenEnabled)
            PlayScaleAnimations();
        if (playRotateWhenEnabled)
            PlayRotateAnimations();
    }

    /// <summary>The playing of one list.</summary>
    private sealed class Track
    {
        // Where the last step ends, whichever entity it moves. It is read afresh until the list has looped once.
        private Vector3 _previousValue;
        private bool _hasLooped;
        private TweenSequence? _sequence;
        private Routine? _replay;

        /// <summary>Takes the place of a pass that is still under way, and of its replay.</summary>
        public void Play(Behaviour owner, IReadOnlyList<SimpleAnimationStep> steps, Func<bool> loops)
        {
            _replay?.Stop();
            _sequence?.Cancel();
            if (steps.Count == 0)
                return;

            if (!_hasLooped && steps[0].objToAnimate.OrNull() is { } first)
                _previousValue = steps[0].Read(first.Transform);
            StartPass(steps);
            _replay = owner.StartRoutine(Replay(steps, loops));
        }

        private IEnumerator Replay(IReadOnlyList<SimpleAnimationStep> steps, Func<bool> loops)
        {
            while (loops())
            {
                yield return Wait.Seconds(_sequence!.Duration);
                _hasLooped = true;
                StartPass(steps);
            }
        }

        private void StartPass(IReadOnlyList<SimpleAnimationStep> steps)
        {
            _sequence = new TweenSequence();
            foreach (var step in steps)
            {
                _previousValue = step.TargetAfter(_previousValue);
                _sequence.Append(step.startDelay);
                if (step.objToAnimate.OrNull() is { } entity)
                    _sequence.Append(step.TweenTo(entity.Transform, _previousValue).WithEase(step.curve));
                else
                    _sequence.Append(step.dur);
            }
        }
    }
}
