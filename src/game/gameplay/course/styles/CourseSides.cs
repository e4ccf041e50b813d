namespace Ostrevan;

/// <summary>What lines one side of a course, from the street's edge outward.</summary>
[InlineAsset]
public sealed class CourseSides : DataAsset
{
    /// <summary>Units that solid ground reaches down: further than anyone can see.</summary>
    public const float Bedrock = 40f;

    /// <summary>Units from the edge to the unseen wall; null for none.</summary>
    [Unit("units")]
    public float? Wall = 0.5f;

    public SideFloor Floor = new();

    public SideBand[] Bands = [];

    public SideRow[] Rows = [];
}

/// <summary>What lies below a course: water, or a street far down. It kills.</summary>
[Serializable]
public sealed class SideFloor
{
    /// <summary>Units below the street.</summary>
    public float Depth = 4f;

    public Color Color = new(0.35f, 0.72f, 0.85f);

    /// <summary>Whether what falls on it splashes and sinks.</summary>
    public bool IsWater;
}

/// <summary>A strip of ground beside the street: a kerb, a pavement, a lawn.</summary>
[Serializable]
public sealed class SideBand
{
    /// <summary>Units.</summary>
    public float Width = 1f;

    /// <summary>Units above the street at its inner edge.</summary>
    public float Height;

    /// <summary>Units gained toward its outer edge.</summary>
    public float Rise;

    public Color Color = Color.White;

    /// <summary>Of its upright faces; null for a darker shade of its colour.</summary>
    public Color? EdgeColor;

    public SurfaceTiles? Tiles;
}
