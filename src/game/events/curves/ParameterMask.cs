namespace Ostrevan;

/// <summary>The ten channels of a transform that a <see cref="CurveTween"/> can drive, in channel order.</summary>
[Flags]
public enum ParameterMask
{
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    ScaleX = 1 << 6,
    ScaleY = 1 << 7,
    ScaleZ = 1 << 8,

    /// <summary>Added to all three axes of the scale.</summary>
    UniformScale = 1 << 9,
    PositionXYZ = PositionX | PositionY | PositionZ,
    RotationXYZ = RotationX | RotationY | RotationZ,
    ScaleXYZ = ScaleX | ScaleY | ScaleZ,
    ScaleAll = ScaleXYZ | UniformScale,
    Everything = -1,
}
