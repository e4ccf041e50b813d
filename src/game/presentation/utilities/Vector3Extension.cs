/// <summary>
/// Each method returns a copy with one component replaced; the caller's vector stays unchanged.
/// </summary>
public static class Vector3Extension
{
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };
}
