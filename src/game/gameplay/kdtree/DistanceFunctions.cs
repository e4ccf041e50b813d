namespace KDTree;

/// <summary>How a search measures. Its thresholds are in the same measure.</summary>
public interface DistanceFunctions
{
    float Distance(Vector3 p1, Vector3 p2);

    /// <summary>Must never exceed the distance to any point inside the box.</summary>
    float DistanceToRectangle(Vector3 point, Vector3 min, Vector3 max);
}

public sealed class SquareEuclideanDistanceFunction : DistanceFunctions
{
    public float Distance(Vector3 p1, Vector3 p2) => Vector3.DistanceSquared(p1, p2);

    public float DistanceToRectangle(Vector3 point, Vector3 min, Vector3 max) =>
        Square(point.X, min.X, max.X) + Square(point.Y, min.Y, max.Y) + Square(point.Z, min.Z, max.Z);

    // Written with comparisons, so that an axis whose bounds are NaN counts as near.
    private static float Square(float value, float min, float max)
    {
        float outside = value > max ? value - max : value < min ? value - min : 0f;
        return outside * outside;
    }
}
