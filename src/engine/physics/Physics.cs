namespace Ostrevan.Engine;

/// <summary>
/// Questions to the physical world. They see every transform as it is now. Those that fill a span return how many
/// results fitted, and casts put the nearest first.
/// </summary>
public static class Physics
{
    /// <summary>Stands in for an unlimited distance.</summary>
    private const float Farthest = 1e4f;

    public static Vector3 Gravity
    {
        get => PhysicsSettings.Current.Gravity;
        set => PhysicsSettings.Current.Gravity = value;
    }

    /// <summary>Moves the colliders whose transforms changed. Steps and queries do so too before they look.</summary>
    public static void SyncTransforms() => Broadphase.Sync();

    /// <summary>
    /// Finds the nearest collider along a ray. A collider that holds the ray's origin is passed over, unless the ray
    /// entered it only just behind the origin: a ray down from feet that have sunk a little still finds the ground.
    /// </summary>
    public static bool Raycast(Ray ray, out RayHit hit, float distance, LayerMask layers, bool hitTriggers = true)
    {
        hit = default;
        return RaycastAll(ray, new Span<RayHit>(ref hit), distance, layers, hitTriggers) > 0;
    }

    /// <summary>
    /// Whether <see cref="Raycast(Ray, out RayHit, float, LayerMask, bool)"/> would find anything. It stops at the
    /// first hit, so it costs less than finding the nearest.
    /// </summary>
    public static bool CheckRay(Ray ray, float distance, LayerMask layers, bool hitTriggers = true)
    {
        if (ray.Direction == default)
            return false;

        distance = MathF.Min(distance, Farthest);
        using var nearby = ScratchList<Proxy>.Rent();
        Find(RayProbe.Reach(ray, distance), layers, hitTriggers, nearby.Items);
        foreach (var proxy in nearby.Items)
        {
            if (proxy.IsHitBy(ray, distance))
                return true;
        }

        return false;
    }

    /// <summary>The same, for every layer and any distance.</summary>
    public static bool Raycast(Ray ray, out RayHit hit) => Raycast(ray, out hit, Farthest, LayerMask.All);

    /// <summary>The same, with one hit for each collider along the ray.</summary>
    public static int RaycastAll(Ray ray, Span<RayHit> hits, float distance, LayerMask layers, bool hitTriggers = true)
    {
        if (ray.Direction == default)
            return 0;

        distance = MathF.Min(distance, Farthest);
        using var nearby = ScratchList<Proxy>.Rent();
        Find(RayProbe.Reach(ray, distance), layers, hitTriggers, nearby.Items);

        int count = 0;
        foreach (var proxy in nearby.Items)
        {
            if (proxy.Raycast(ray, distance) is { } hit)
                Insert(hit, hits, ref count);
        }

        return count;
    }

    /// <summary>
    /// Moves a capsule, given by the centres of its two ends, and reports each collider on its way. Those that it
    /// touches from the start are at distance 0.
    /// </summary>
    public static int CapsuleCastAll(
        Vector3 end1, Vector3 end2, float radius, Vector3 direction, Span<RayHit> hits, float distance,
        LayerMask layers, bool hitTriggers = true)
    {
        var capsule = Convex.Capsule(end1, end2, radius);
        var travel = direction.Normalized * MathF.Min(distance, Farthest);
        var reach = capsule.Bounds.Including(capsule.Moved(travel).Bounds).Grown(Convex.Tolerance);
        using var nearby = ScratchList<Proxy>.Rent();
        Find(reach, layers, hitTriggers, nearby.Items);

        int count = 0;
        foreach (var proxy in nearby.Items)
        {
            if (proxy.Cast(capsule, travel, reach) is { } hit)
                Insert(hit, hits, ref count);
        }

        return count;
    }

    public static int OverlapSphere(
        Vector3 center, float radius, Span<Collider> results, LayerMask layers, bool hitTriggers = true)
    {
        using var found = ScratchList<Collider>.Rent();
        OverlapSphere(center, radius, found.Items, layers, hitTriggers);
        int count = Math.Min(found.Items.Count, results.Length);
        for (int i = 0; i < count; i++)
            results[i] = found.Items[i];
        return count;
    }

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public static void OverlapSphere(
        Vector3 center, float radius, List<Collider> results, LayerMask layers, bool hitTriggers = true)
    {
        var sphere = Convex.Sphere(center, radius);
        using var nearby = ScratchList<Proxy>.Rent();
        Find(sphere.Bounds, layers, hitTriggers, nearby.Items);

        results.Clear();
        foreach (var proxy in nearby.Items)
        {
            if (proxy.Overlaps(sphere))
                results.Add(proxy.Collider);
        }
    }

    private static void Find(Bounds area, LayerMask layers, bool hitTriggers, List<Proxy> results)
    {
        Broadphase.Sync();
        Broadphase.Find(area, layers, hitTriggers, results);
    }

    /// <summary>Keeps the span sorted; when it is full, the farthest hit drops out.</summary>
    private static void Insert(RayHit hit, Span<RayHit> hits, ref int count)
    {
        int place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
            place--;
        if (place == hits.Length)
            return;

        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
    }
}
