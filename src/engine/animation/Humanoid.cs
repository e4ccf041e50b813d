namespace Ostrevan.Engine;

/// <summary>
/// The skeleton of a person: descendants named after each <see cref="HumanBone"/>, with their origins at the joints.
/// At rest no bone is turned: the figure faces +z, spine and head point up, and arms and legs hang straight down.
/// </summary>
public sealed class Humanoid : Component, IChecked
{
    public const int BoneCount = (int)HumanBone.RightLowerLeg + 1;

    /// <summary>Units; the head is a ball that sits on the neck joint.</summary>
    [Unit("units")]
    public float HeadRadius = 0.3f;

    /// <summary>Units; half the thickness of hips and chest.</summary>
    [Unit("units")]
    public float TorsoRadius = 0.22f;

    /// <summary>Units; half the thickness of arms and legs.</summary>
    [Unit("units")]
    public float LimbRadius = 0.09f;

    /// <summary>Units from the elbow to the end of the hand.</summary>
    [Unit("units")]
    public float LowerArmLength = 0.3f;

    /// <summary>Units from the knee to the sole.</summary>
    [Unit("units")]
    public float LowerLegLength = 0.35f;

    private Transform[]? _bones;

    public Transform this[HumanBone bone] => Bones[(int)bone];

    /// <summary>In the order of <see cref="HumanBone"/>.</summary>
    public ReadOnlySpan<Transform> Bones => _bones ??= [.. Enum.GetNames<HumanBone>().Select(RequireBone)];

    /// <summary>The bone that this one hangs on; null for the hips.</summary>
    public static HumanBone? ParentOf(HumanBone bone) => bone switch
    {
        HumanBone.Hips => null,
        HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => HumanBone.Hips,
        HumanBone.LeftUpperArm or HumanBone.RightUpperArm => HumanBone.Chest,
        _ => bone - 1,
    };

    /// <summary>Where a bone ends, in its own space: at the next joint, crown, fingertips or sole.</summary>
    public Vector3 TipOf(HumanBone bone) => bone switch
    {
        HumanBone.Head => Vector3.Up * (2f * HeadRadius),
        HumanBone.LeftLowerArm or HumanBone.RightLowerArm => Vector3.Down * LowerArmLength,
        HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg => Vector3.Down * LowerLegLength,
        _ => this[bone + 1].LocalPosition,
    };

    /// <summary>Half the thickness of the body around a bone.</summary>
    public float RadiusOf(HumanBone bone) => bone switch
    {
        HumanBone.Head => HeadRadius,
        HumanBone.Hips or HumanBone.Chest => TorsoRadius,
        _ => LimbRadius,
    };

    void IChecked.Check(ContentCheck check)
    {
        foreach (string name in Enum.GetNames<HumanBone>().Where(name => Transform.FindDescendant(name) is null))
            check.Report($"the humanoid has no bone \"{name}\"");
    }

    private Transform RequireBone(string name) =>
        Transform.FindDescendant(name) ?? throw new InvalidOperationException($"\"{Name}\" has no bone \"{name}\".");
}
