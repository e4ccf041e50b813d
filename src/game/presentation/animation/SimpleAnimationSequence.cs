using System.Collections;

namespace SimpleAnimation;

/// <summary>
/// Plays three independent lists of steps: moves, scales and rotations. Playing a list again while it plays starts
/// a second pass beside the first, with its own replays.
/// </summary>
public sealed class SimpleAnimationSequence : Behaviour
{
    public List<SimpleAnimationMove> moveAnimations = [];

    /// <summary>Whether the list plays again when it ends; relative steps then go on from where they got to.</summary>
    public bool loopMoveAnimations;

    public bool playMoveWhenEnabled;

    /// <summary>Where the last move ends, whichever entity it moves.</summary>
    public Vector3 previousMoveValue;

    /// <summary>Replays of the moves so far. Until the first, a play reads where the first step's entity is.</summary>
    public int loopCountMove;

    /// <summary>Seconds of the latest pass of the moves: every delay and duration.</summary>
    [Unit("seconds")]
    public float delayBeforeLoopMove;

    public List<SimpleAnimationScale> scaleAnimations = [];
    public bool loopScaleAnimations;
    public bool playScaleWhenEnabled;
    public Vector3 previousScaleValue;
    public int loopCountScale;
    public float delayBeforeLoopScale;

    public List<SimpleAnimationRotate> rotateAnimations = [];
    public bool loopRotateAnimations;
    public bool playRotateWhenEnabled;

    /// <summary>Euler angles in degrees.</summary>
    [Unit("degrees")]
    public Vector3 previousRotateValue;

    public int loopCountRotate;
    public float delayBeforeLoopRotate;

    public void PlayMoveAnimations() =>
        Play(moveAnimations, loopMoveAnimations, ref previousMoveValue, loopCountMove, out delayBeforeLoopMove,
            PlayMoveAgain);

    public void PlayScaleAnimations() =>
        Play(scaleAnimations, loopScaleAnimations, ref previousScaleValue, loopCountScale, out delayBeforeLoopScale,
            PlayScaleAgain);

    public void PlayRotateAnimations() =>
        Play(rotateAnimations, loopRotateAnimations, ref previousRotateValue, loopCountRotate,
            out delayBeforeLoopRotate, PlayRotateAgain);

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

    private void PlayMoveAgain()
    {
        loopCountMove++;
        delayBeforeLoopMove = 0f;
        PlayMoveAnimations();
    }

    private void PlayScaleAgain()
    {
        loopCountScale++;
        delayBeforeLoopScale = 0f;
        PlayScaleAnimations();
    }

    private void PlayRotateAgain()
    {
        loopCountRotate++;
        delayBeforeLoopRotate = 0f;
        PlayRotateAnimations();
    }

    private void Play<TStep>(
        List<TStep> steps, bool loops, ref Vector3 previousValue, int loopCount, out float length, Action again)
        where TStep : SimpleAnimationStep
    {
        var sequence = new TweenSequence();
        length = 0f;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (i == 0 && loopCount == 0 && step.objToAnimate.OrNull() is { } first)
                previousValue = step.Read(first.Transform);
            previousValue = step.TargetAfter(previousValue);
            sequence.Append(step.startDelay);

            // A step without an entity still takes its time, so that the others keep their places.
            if (step.objToAnimate.OrNull() is { } entity)
                sequence.Append(step.TweenTo(entity.Transform, previousValue).WithEase(step.curve));
            else
                sequence.Append(step.dur);
            length += step.startDelay + step.dur;
        }

        if (steps.Count > 0 && loops)
            StartRoutine(Replay(length, again));
    }

    private static IEnumerator Replay(float seconds, Action again)
    {
        yield return Wait.Seconds(seconds);
        again();
    }
}
