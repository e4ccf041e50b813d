using System.Runtime.CompilerServices;

namespace Ostrevan.Engine;

/// <summary>
/// Collides as the triangles of a mesh, which are solid from the front only, or as its hull. A trigger, and a part of
/// a dynamic body, is always the hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, Preparation> Prepared = [];

    /// <summary>Set it again after changing the mesh.</summary>
    [Serialized]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            Renew();
        }
    }

    /// <summary>Whether it collides as its hull, which is cheaper and has an inside.</summary>
    [Serialized]
    public bool IsConvex
    {
        get;
        set
        {
            field = value;
            Renew();
        }
    }

    internal override Convex WorldShape =>
        HasShape ? Prepare(Mesh!).HullAt(Transform.LocalToWorld) : Convex.Sphere(Transform.Position, 0f);

    internal override CollisionMesh? Triangles => HasShape && !IsConvex ? Prepare(Mesh!) : null;

    private protected override bool HasShape => Mesh is { Indices.Length: > 0 };

    private static CollisionMesh Prepare(Mesh mesh)
    {
        if (Prepared.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Mesh;

        var positions = Array.ConvertAll(mesh.Vertices.ToArray(), vertex => vertex.Position);
        var prepared = new CollisionMesh(positions, mesh.Indices.ToArray());
        Prepared.AddOrUpdate(mesh, new Preparation(prepared, mesh.Version));
        return prepared;
    }

    private sealed record Preparation(CollisionMesh Mesh, int Version);
}
