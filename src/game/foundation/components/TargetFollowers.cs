namespace Ostrevan;

/// <summary>Moves or turns its entity after another, in world space. Without a target it stays as it is.</summary>
public abstract class TargetTracker : Behaviour
{
    /// <summary>What to follow or face.</summary>
    [Serialized] private Transform? _target;

    public Transform? Target
    {
        get => _target.OrNull();
        set => _target = value;
    }
}

/// <summary>Takes the target's position and rotation in each physics step.</summary>
public sealed class TargetFollower : TargetTracker, IPhysicsStep
{
    public void PhysicsStep()
    {
        if (Target is { } target)
            Transform.SetPose(target.Position, target.Rotation);
    }
}

/// <summary>Goes by the target's position once everything else has moved in a frame.</summary>
public abstract class LateTargetTracker : TargetTracker, ILateStep
{
    public void LateStep()
    {
        if (Target is { } target)
            Track(target.Position);
    }

    protected abstract void Track(Vector3 target);
}

public sealed class TargetFollowerX : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.SetX(target.X);
}

public sealed class TargetFollowerXY : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.Position = target.SetZ(Transform.Position.Z);
}

public sealed class TargetFollowerXZ : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.Position = target.SetY(Transform.Position.Y);
}

public sealed class TargetFollowerXYZ : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.Position = target;
}

public sealed class TargetLookAt : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.LookAt(target);
}

/// <summary>Faces the target, turning around the vertical axis only.</summary>
public sealed class TargetLookAtOnlyY : LateTargetTracker
{
    protected override void Track(Vector3 target) => Transform.LookAt(target.SetY(Transform.Position.Y));
}
