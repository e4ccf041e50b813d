using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>Knows where every enabled collider is, and which of them have moved.</summary>
internal static class Broadphase
{
    // A tree for each layer, so that a query skips whole layers that it does not ask for: a ray down to the ground
    // need not wade through the crowd around it. The trees only answer queries, so they are told to keep no pairs.
    private static readonly DynamicTree?[] Trees = new DynamicTree?[32];
    private static readonly List<IDynamicTreeProxy> Found = [];
    private static readonly List<Proxy> Stale = [];

    /// <summary>The colliders whose contacts must be looked at again in the next step.</summary>
    public static List<Proxy> Stirred { get; } = [];

    public static void MarkStale(Proxy proxy)
    {
        if (!proxy.IsStale)
            Stale.Add(proxy);
        proxy.IsStale = true;
    }

    public static void Stir(Proxy proxy)
    {
        if (!proxy.IsStirred)
            Stirred.Add(proxy);
        proxy.IsStirred = true;
    }

    public static void Remove(Proxy proxy)
    {
        if (proxy.IsInTree)
            Trees[proxy.TreeLayer]!.RemoveProxy(proxy);
        proxy.IsInTree = false;
    }

    public static void Sync()
    {
        foreach (var proxy in Stale)
        {
            proxy.IsStale = false;
            if (!proxy.IsRemoved)
                Place(proxy);
        }

        Stale.Clear();
    }

    /// <summary>
    /// Adds the colliders whose bounds reach into an area, oldest first, whatever shape the tree has.
    /// </summary>
    public static void Find(Bounds area, LayerMask layers, bool withTriggers, List<Proxy> results)
    {
        var box = new JBoundingBox(area.Min, area.Max);
        for (int layer = 0; layer < Trees.Length; layer++)
        {
            if (layers.Contains(layer) && Trees[layer] is { } tree)
                tree.Query(Found, box);
        }

        foreach (var found in Found)
        {
            var proxy = (Proxy)found;
            if (layers.Contains(proxy.Layer) && (withTriggers || !proxy.IsTrigger) && proxy.Bounds.Intersects(area))
                results.Add(proxy);
        }

        Found.Clear();
        results.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    private static void Place(Proxy proxy)
    {
        proxy.Refresh();
        if (!proxy.Bounds.Center.IsAllFinite || !proxy.Bounds.Size.IsAllFinite)
        {
            Log.Error("The collider's pose is not a number.", proxy.Collider);
            Remove(proxy);
            return;
        }

        Stir(proxy);
        if (proxy.IsInTree && proxy.TreeLayer != proxy.Layer)
            Remove(proxy);
        if (!proxy.Outgrow())
            return;

        if (proxy.IsInTree)
        {
            Trees[proxy.TreeLayer]!.Update(proxy);
            return;
        }

        proxy.TreeLayer = proxy.Layer;
        (Trees[proxy.TreeLayer] ??= new DynamicTree(static (_, _) => false)).AddProxy(proxy, active: false);
        proxy.IsInTree = true;
    }
}
