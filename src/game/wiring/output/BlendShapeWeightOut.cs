using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Sets the weights of a skinned mesh's blend shapes, 0 to 100.</summary>
public sealed class BlendShapeWeightOut : NodeBase
{
    [Serialized] private SkinnedMeshRenderer? _smr;

    public void Set(int index, float value) => _smr.OrNull()?.SetBlendShapeWeight(index, value);

    // A wire passes one value only, so each shape has an inlet of its own.
    [Inlet] public void Set0(float value) => Set(0, value);
    [Inlet] public void Set1(float value) => Set(1, value);
    [Inlet] public void Set2(float value) => Set(2, value);
    [Inlet] public void Set3(float value) => Set(3, value);
    [Inlet] public void Set4(float value) => Set(4, value);
    [Inlet] public void Set5(float value) => Set(5, value);
    [Inlet] public void Set6(float value) => Set(6, value);
    [Inlet] public void Set7(float value) => Set(7, value);
    [Inlet] public void Set8(float value) => Set(8, value);
    [Inlet] public void Set9(float value) => Set(9, value);
    [Inlet] public void Set10(float value) => Set(10, value);
    [Inlet] public void Set11(float value) => Set(11, value);
    [Inlet] public void Set12(float value) => Set(12, value);
    [Inlet] public void Set13(float value) => Set(13, value);
    [Inlet] public void Set14(float value) => Set(14, value);
    [Inlet] public void Set15(float value) => Set(15, value);
}
