/*
 * Compares components by signed value, so the maximum of (-5, 1, 2) is 2.
 */
namespace Ostrevan;

public static class Vector3Ext
{
    public static float MaxCoordinate(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    public static float MinCoordinate(this Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    /// <summary>
    /// Overwrites the caller's variable, unlike Abs.
    /// </summary>
    public static void SetAbs(ref this Vector3 v) => v = Vector3.Abs(v);
}
