namespace Ostrevan.Engine;

/// <summary>Merges scenery that keeps still under a root, so that a stretch of it takes one draw call.</summary>
public static class StaticBatching
{
    /// <summary>The side of the squares that are merged and culled as one, in units.</summary>
    private const float CellSize = 64f;

    // A big mesh that comes often is drawn instanced just as fast, and copies of it would only take memory.
    private const int OftenUsed = 6;
    private const int BigMeshVertices = 400;

    /// <summary>Merges everything under a root.</summary>
    public static void Combine(Entity root) => Combine([root], root);

    /// <summary>
    /// Merges the live mesh renderers under some entities. They follow the root from then on. One that is moved by
    /// itself, switched off or changed leaves its batch and is drawn as before.
    /// </summary>
    public static void Combine(IEnumerable<Entity?> entities, Entity root)
    {
        var batches = entities
            .SelectMany(entity => entity.OrNull()?.GetAllInChildren<MeshRenderer>() ?? [])
            .Distinct()
            .Where(CanMerge)
            .GroupBy(renderer => renderer.Mesh!)
            .Where(users => users.Key.Vertices.Length < BigMeshVertices || users.Count() < OftenUsed)
            .SelectMany(users => users)
            .GroupBy(renderer => (renderer.MaterialOf(0), renderer.Shadows, renderer.Entity.Layer, CellOf(renderer)));
        foreach (var members in batches.Where(members => members.Count() > 1))
            root.Add<StaticBatch>(batch => batch.Take(members));
    }

    private static bool CanMerge(MeshRenderer renderer) =>
        renderer is { Enabled: true, Batch: null, LodGroup: null, HasOverrides: false, Mesh.SlotCount: 1 }
        && !renderer.MaterialOf(0).IsTransparent;

    private static (float X, float Z) CellOf(Renderer renderer) =>
        (MathF.Floor(renderer.Bounds.Center.X / CellSize), MathF.Floor(renderer.Bounds.Center.Z / CellSize));
}
