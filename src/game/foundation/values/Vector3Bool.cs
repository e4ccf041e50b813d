namespace Ostrevan;

/// <summary>A switch for each axis.</summary>
[Serializable]
public struct Vector3Bool(bool x, bool y, bool z)
{
    public bool X = x;
    public bool Y = y;
    public bool Z = z;
}
