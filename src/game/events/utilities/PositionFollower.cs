namespace Ostrevan;

/// <summary>Copies a target's world position on the chosen axes, in every physics step.</summary>
public sealed class PositionFollower : Behaviour, IPhysicsStep
{
    [Serialized] private Transform _target = null!;
    [Serialized] private bool _x = true;
    [Serialized] private bool _y = true;
    [Serialized] private bool _z = true;

    /// <summary>World units added to the target's position.</summary>
    [Unit("units")]
    [Serialized] private Vector3 _positionOffset;

    public Transform Target { get => _target; set => _target = value; }
    public bool X { get => _x; set => _x = value; }
    public bool Y { get => _y; set => _y = value; }
    public bool Z { get => _z; set => _z = value; }
    public Vector3 Offset { get => _positionOffset; set => _positionOffset = value; }

    public void PhysicsStep()
    {
        var (own, goal) = (Transform.Position, _target.Position + _positionOffset);
        Transform.Position = new Vector3(_x ? goal.X : own.X, _y ? goal.Y : own.Y, _z ? goal.Z : own.Z);
    }
}
