namespace Ostrevan.Engine;

/// <summary>The shortest way from one shape's surface to another's.</summary>
/// <param name="Point">On the surface of the shape that was measured to.</param>
/// <param name="Normal">Out of that surface.</param>
/// <param name="Width">Units; negative when the shapes overlap.</param>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Width)
{
    /// <summary>On the surface of the shape that was measured from.</summary>
    public Vector3 FarPoint => Point + Normal * Width;
}
