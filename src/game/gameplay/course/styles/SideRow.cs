namespace Ostrevan;

[Flags]
public enum CourseSide
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = Left | Right,
}

/// <summary>Scenery that repeats along a course.</summary>
[Serializable]
public sealed class SideRow
{
    /// <summary>The entities to deal from; <c>mesh: key</c> is short for one with only a renderer.</summary>
    public DataNode[] Of = [];

    public CourseSide Side = CourseSide.Both;

    /// <summary>Units outward from the street's edge.</summary>
    public float Offset;

    /// <summary>Units above the street, or above the floor.</summary>
    public float Y;

    public bool OnFloor;

    /// <summary>Units between two things.</summary>
    public float Every = 10f;

    /// <summary>Units before the first.</summary>
    public float Start;

    /// <summary>Units of ground that one takes, along the row and behind its front.</summary>
    public float Size = 1f;

    /// <summary>The largest random shift in units: along, outward and up.</summary>
    public Vector3 Jitter;

    /// <summary>Degrees added to facing the street.</summary>
    public float Turn;

    /// <summary>The largest random turn in degrees.</summary>
    public float Spin;

    /// <summary>The least and the most.</summary>
    public Vector2 Scale = Vector2.One;

    /// <summary>The share of places that are filled, 0..1.</summary>
    public float Chance = 1f;

    /// <summary>Whether things follow the slope instead of standing upright.</summary>
    public bool Leans;
}
