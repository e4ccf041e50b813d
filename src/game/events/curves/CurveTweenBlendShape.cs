namespace Ostrevan;

/// <summary>Drives the weight of a blend shape.</summary>
public sealed class CurveTweenBlendShape : CurveTweenParameter
{
    /// <summary>An index into the mesh's blend shapes.</summary>
    [Serialized] private int _shapeIndex;

    /// <summary>None means the one on the own entity.</summary>
    [Serialized] private SkinnedMeshRenderer? _smr;

    public override float Value
    {
        get => Target?.GetBlendShapeWeight(_shapeIndex) ?? 0f;
        set => Target?.SetBlendShapeWeight(_shapeIndex, value);
    }

    private SkinnedMeshRenderer? Target => (_smr ??= Entity.Get<SkinnedMeshRenderer>()).OrNull();
}
