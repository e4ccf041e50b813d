namespace Ostrevan.Engine;

/// <summary>The world axes along or about which forces and contacts cannot move a body.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 2,
    PositionY = 4,
    PositionZ = 8,
    RotationX = 16,
    RotationY = 32,
    RotationZ = 64,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
