namespace Ostrevan.Engine;

/// <summary>The project's named layers, at most 32.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The index of a layer; -1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(ProjectSettings.Current.Layers, name);

    /// <summary>Empty for an index without a name.</summary>
    public static string NameOf(int layer) => ProjectSettings.Current.Layers.ElementAtOrDefault(layer) ?? "";
}

/// <summary>A set of layers, one bit each. In content: a name, a list of names, <c>all</c> or <c>none</c>.</summary>
[Serializable]
public record struct LayerMask([field: Serialized] int Bits) : IReadFromContent
{
    public static LayerMask All => new(-1);

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
            bits |= Layers.IndexOf(name) is >= 0 and var layer ? 1 << layer : 0;
        return bits;
    }

    public readonly bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    void IReadFromContent.Read(DataNode node, ContentReader reader) => Bits = node switch
    {
        DataScalar { Text: "all" } => -1,
        DataScalar { Text: "none" } => 0,
        _ => node.AsItems().Aggregate(0, (bits, name) => bits | 1 << reader.ReadLayer(name)),
    };
}
