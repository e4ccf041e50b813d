using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>What instances must have in common to share a draw call.</summary>
public readonly record struct DrawKey(
    Mesh Mesh, int Slot, Material Material, Texture? Texture, bool IsSkinned, bool IsMirrored);

/// <summary>One draw call.</summary>
public sealed class DrawBatch
{
    public DrawKey Key { get; internal set; }

    public ReadOnlySpan<DrawInstance> Instances => CollectionsMarshal.AsSpan(Items);

    internal List<DrawInstance> Items { get; } = [];

    /// <summary>Lower comes first; the sequence number keeps equals from swapping between frames.</summary>
    internal (int Queue, float Depth, int Sequence) Order { get; set; }
}
