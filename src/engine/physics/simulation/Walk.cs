namespace Ostrevan.Engine;

/// <summary>
/// Moves solid colliders through the scenery in strides too short to cross a wall, and after each pushes them out of
/// whatever they stepped into.
/// </summary>
internal static class Walk
{
    /// <summary>Units that a walker stays sunk into what stops it, so that the contact holds.</summary>
    private const float Sink = 0.004f;

    /// <summary>The cosine of the steepest slope that is ground rather than wall.</summary>
    private const float Walkable = 0.5f;

    private const float ShortestStride = 0.05f;
    private const int MostStrides = 256;
    private const int MostPushes = 4;

    public static bool IsGround(Vector3 normal, Vector3 up) => Vector3.Dot(normal, up) > Walkable;

    /// <summary>How much of a move the scenery allows.</summary>
    public static Vector3 Resolve(List<Proxy> walker, Vector3 move, Vector3 up)
    {
        float stride = float.MaxValue;
        foreach (var proxy in walker)
        {
            if (!proxy.IsTrigger)
                stride = MathF.Min(stride, MathF.Max(proxy.Shape.Thickness * 0.9f, ShortestStride));
        }

        int strides = Math.Clamp(Scalar.CeilToInt(move.Length() / stride), 1, MostStrides);
        var offset = Vector3.Zero;
        for (int i = 0; i < strides; i++)
        {
            offset += move / strides;
            foreach (var proxy in walker)
            {
                if (!proxy.IsTrigger)
                    offset += PushOut(proxy, proxy.Shape.Moved(offset), up);
            }
        }

        return offset;
    }

    private static Vector3 PushOut(Proxy walker, in Convex shape, Vector3 up)
    {
        using var obstacles = ScratchList<Piece>.Rent();
        FindObstacles(walker, shape.Bounds.Grown(shape.Thickness * 0.5f), obstacles.Items);

        // The deepest goes first: leaving it also clears the edges of its neighbours, which would bend the path.
        var push = Vector3.Zero;
        for (int i = 0; i < MostPushes && Deepest(shape.Moved(push), obstacles.Items) is { } gap; i++)
        {
            // Ground lifts straight up, so that a slope neither brakes nor turns the walker.
            float depth = -gap.Width - Sink;
            push += IsGround(gap.Normal, up) ? up * (depth / Vector3.Dot(gap.Normal, up)) : gap.Normal * depth;
        }

        return push;
    }

    private static void FindObstacles(Proxy walker, Bounds area, List<Piece> obstacles)
    {
        using var nearby = ScratchList<Proxy>.Rent();
        Broadphase.Find(area, PhysicsSettings.Current.MetBy(walker.Layer), withTriggers: false, nearby.Items);
        foreach (var other in nearby.Items)
        {
            if ((other.Body?.Stops(walker.Body!) ?? true) && walker.CanMeet(other))
                other.CollectPieces(area, obstacles);
        }
    }

    private static Gap? Deepest(in Convex shape, List<Piece> obstacles)
    {
        Gap? deepest = null;
        foreach (var obstacle in obstacles)
        {
            float width = deepest?.Width ?? -2f * Sink;
            if (shape.IsWithin(width, obstacle.Shape, out var gap))
                deepest = gap;
        }

        return deepest;
    }
}
