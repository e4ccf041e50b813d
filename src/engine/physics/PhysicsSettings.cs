namespace Ostrevan.Engine;

/// <summary>The project's gravity and layer matrix, from <c>content/engine/physics.yaml</c>.</summary>
public sealed class PhysicsSettings : DataAsset
{
    private const string Key = "engine/physics";

    /// <summary>Units a second squared.</summary>
    [Unit("units a second squared")]
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>The layers that neither collide nor set off each other's triggers. All others do.</summary>
    public LayerPairs[] Ignore = [];

    private readonly int[] _ignored = new int[Layers.Count];

    internal static PhysicsSettings Current => field ??= ContentLibrary.Load<PhysicsSettings>(Key) ?? new();

    /// <summary>The layers that a collider on <paramref name="layer"/> meets.</summary>
    internal LayerMask MetBy(int layer) => ~_ignored[layer];

    protected override void WhenEnabled()
    {
        foreach (var pairs in Ignore)
        {
            for (int layer = 0; layer < Layers.Count; layer++)
            {
                _ignored[layer] |= pairs.Between.Contains(layer) ? pairs.And.Bits : 0;
                _ignored[layer] |= pairs.And.Contains(layer) ? pairs.Between.Bits : 0;
            }
        }
    }

    /// <summary>Every layer of one set with every layer of another.</summary>
    [Serializable]
    public sealed class LayerPairs
    {
        public LayerMask Between;
        public LayerMask And;
    }
}
