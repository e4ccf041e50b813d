namespace Ostrevan;

public static class VectorTools
{
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v, z);

    /// <summary>Where the value lies from x to y, in 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(this Vector2 range, float value) => Scalar.InverseLerp(range.X, range.Y, value);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
}
