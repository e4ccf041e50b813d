namespace Ostrevan.Engine;

/// <summary>How a place along a path is counted.</summary>
public enum PathUnit
{
    /// <summary>The waypoint's index, with a fraction between waypoints.</summary>
    Waypoint,
    Distance,

    /// <summary>0 at the start, 1 at the end.</summary>
    Normalized,
}

/// <summary>A point that a path runs through. In content, <c>[x, y, z]</c> is enough.</summary>
[Serializable]
public struct Waypoint(Vector3 position, float roll = 0f, Vector3 direction = default) : IReadFromContent
{
    /// <summary>In the path's local space.</summary>
    public Vector3 Position = position;

    /// <summary>Degrees around the direction of travel.</summary>
    public float Roll = roll;

    /// <summary>The direction of travel here; zero works it out from the neighbours.</summary>
    public Vector3 Direction = direction;

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        object boxed = this;
        reader.ReadFields(boxed, node as DataMap ?? node.DeriveMap((nameof(Position), node)));
        this = (Waypoint)boxed;
    }
}
