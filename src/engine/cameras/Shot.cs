/*
 * Passes by reference through a camera's stages, each adjusting the pose, and mixes two finished
 * shots into one.
 */
namespace Ostrevan.Engine;

/// <summary>What a virtual camera sees: a pose and a lens.</summary>
public record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    /// <summary>
    /// Each part moves separately by the same share: fields of view 60 and 40 at t 0.25 give 55.
    /// </summary>
    public static Shot Blend(in Shot from, in Shot to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.SlerpClamped(from.Rotation, to.Rotation, t),
        Scalar.Lerp(from.FieldOfView, to.FieldOfView, t),
        Scalar.Lerp(from.NearClip, to.NearClip, t),
        Scalar.Lerp(from.FarClip, to.FarClip, t));
}
