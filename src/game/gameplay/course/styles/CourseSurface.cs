namespace Ostrevan;

/// <summary>What a street, a deck or a tube is made of.</summary>
[InlineAsset]
public sealed class CourseSurface : DataAsset
{
    public Color Color = Color.White;

    /// <summary>Of its cut faces, and of a tube's ribs.</summary>
    public Color EdgeColor = new(0.73f, 0.65f, 0.55f);

    /// <summary>Units from its top to its underside.</summary>
    [Unit("units")]
    public float Thickness = CourseSides.Bedrock;

    /// <summary>At 0 feet find no grip.</summary>
    public float Friction = 0.6f;

    public SurfaceTiles? Tiles;

    public SurfaceLine[] Lines = [];

    /// <summary>The stripes painted before a gap, which from the camera is only a thin line.</summary>
    public Color[] Warning = [new(1f, 0.36f, 0.2f), new(1f, 0.96f, 0.9f)];

    /// <summary>Degrees of a tube's bottom that are paved.</summary>
    [Unit("degrees")]
    public float Arc = 110f;

    /// <summary>The rest of a tube.</summary>
    public Color Glass = new(0.75f, 0.93f, 1f, 0.16f);

    /// <summary>Units between a tube's ribs.</summary>
    [Unit("units")]
    public float RibEvery = 10f;
}

/// <summary>Slabs, cobbles or planks.</summary>
[Serializable]
public sealed class SurfaceTiles
{
    /// <summary>Units across and along.</summary>
    public Vector2 Size = new(2f, 2f);

    /// <summary>Units between two tiles, where the colour below shows.</summary>
    public float Joint = 0.08f;

    /// <summary>Whether every other row is shifted by half a tile.</summary>
    public bool Stagger;

    /// <summary>Dealt at random; a clear one leaves its tile out.</summary>
    public Color[] Colors = [];
}

/// <summary>A painted line and its mirror image.</summary>
[Serializable]
public sealed class SurfaceLine
{
    /// <summary>Units from the middle, or inward from the edge.</summary>
    public float X;

    public bool FromEdge;

    /// <summary>Units.</summary>
    public float Width = 0.25f;

    /// <summary>The length of a dash in units.</summary>
    public float Dash;

    /// <summary>Units from one dash to the next; 0 for an unbroken line.</summary>
    public float Every;

    public Color Color = Color.White;
}
