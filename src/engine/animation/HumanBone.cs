namespace Ostrevan.Engine;

/// <summary>The bones of a <see cref="Humanoid"/>, each after its parent. Their entities have these names.</summary>
public enum HumanBone
{
    Hips,
    Chest,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    RightUpperArm,
    RightLowerArm,
    LeftUpperLeg,
    LeftLowerLeg,
    RightUpperLeg,
    RightLowerLeg,
}
