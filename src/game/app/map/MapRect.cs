namespace Ostrevan;

/// <summary>The part of the map within which the dragged point comes to rest.</summary>
public sealed class MapRect : Behaviour
{
    /// <summary>Its x and y are the world's x and z.</summary>
    public Rect Rect;

    /// <summary>The nearest point that is at most the margin outside. The height stays.</summary>
    public Vector3 Confine(Vector3 point, float margin) => new(
        Scalar.Clamp(point.X, Rect.Min.X - margin, Rect.Max.X + margin),
        point.Y,
        Scalar.Clamp(point.Z, Rect.Min.Y - margin, Rect.Max.Y + margin));

    protected override void WhenStarted() => Map.Instance?.MapRect = this;
}
