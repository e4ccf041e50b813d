namespace SimpleAnimation;

/// <summary>One step of a list: a wait, then a tween of one entity.</summary>
[Serializable]
public abstract class SimpleAnimationStep
{
    /// <summary>A label for whoever reads the list.</summary>
    public string name = "";

    public Entity? objToAnimate;

    /// <summary>The easing, over 0 to 1; without keys it is even.</summary>
    public Curve curve = new();

    /// <summary>Seconds of the tween, and of the wait before it.</summary>
    [Unit("seconds")]
    public float dur, startDelay;

    internal abstract Vector3 Read(Transform transform);

    /// <summary>Where the step ends, if the one before ended at the given value.</summary>
    internal abstract Vector3 TargetAfter(Vector3 previous);

    internal abstract Tween TweenTo(Transform transform, Vector3 target);
}

[Serializable]
public sealed class SimpleAnimationMove : SimpleAnimationStep
{
    public Vector3 moveValue;
    public MoveType moveType;

    /// <summary>Whether the value is in the parent's space rather than the world's.</summary>
    public bool useLocalPosition;

    public enum MoveType { MoveTo, MoveBy }

    internal override Vector3 Read(Transform transform) =>
        useLocalPosition ? transform.LocalPosition : transform.Position;

    internal override Vector3 TargetAfter(Vector3 previous) =>
        moveType == MoveType.MoveBy ? previous + moveValue : moveValue;

    internal override Tween TweenTo(Transform transform, Vector3 target) =>
        useLocalPosition ? Tween.LocalPosition(transform, target, dur) : Tween.Position(transform, target, dur);
}

[Serializable]
public sealed class SimpleAnimationScale : SimpleAnimationStep
{
    public Vector3 scaleValue;

    /// <summary>Scaling by a value adds it.</summary>
    public ScaleType scaleType;

    public enum ScaleType { ScaleTo, ScaleBy }

    internal override Vector3 Read(Transform transform) => transform.LocalScale;

    internal override Vector3 TargetAfter(Vector3 previous) =>
        scaleType == ScaleType.ScaleBy ? previous + scaleValue : scaleValue;

    internal override Tween TweenTo(Transform transform, Vector3 target) => Tween.LocalScale(transform, target, dur);
}

[Serializable]
public sealed class SimpleAnimationRotate : SimpleAnimationStep
{
    /// <summary>
    /// Local pitch, yaw and roll in degrees. A step turns the shortest way, so a full turn takes three.
    /// </summary>
    [Unit("degrees")]
    public Vector3 rotateValue;

    public RotateType rotateType;

    public enum RotateType { RotateTo, RotateBy }

    internal override Vector3 Read(Transform transform) => transform.LocalEulerAngles;

    internal override Vector3 TargetAfter(Vector3 previous) =>
        rotateType == RotateType.RotateBy ? previous + rotateValue : rotateValue;

    internal override Tween TweenTo(Transform transform, Vector3 target) =>
        Tween.LocalRotation(transform, Quaternion.Euler(target), dur);
}
