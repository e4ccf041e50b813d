/*
 * Finds a random birthplace for ParticleShape.Draw: it picks a triangle of the renderer's mesh and
 * a point inside it, takes the normal of the first corner, and carries both into the world. On
 * null, the caller falls back to a sphere.
 */
namespace Ostrevan.Engine;

/// <summary>Draws points on what a renderer shows, each with its normal, in the world.</summary>
internal static class Surfaces
{
    /// <summary>Null when the renderer shows no triangles.</summary>
    public static (Vector3 Position, Vector3 Normal)? Draw(Renderer? renderer)
    {
        var mesh = renderer.OrNull() switch
        {
            MeshRenderer still => still.Mesh,
            SkinnedMeshRenderer skinned => skinned.Mesh,
            SpriteRenderer => Mesh.Quad,
            _ => null,
        };
        if (mesh is not { Indices.IsEmpty: false })
            return null;

        var random = RandomSource.Effects;
        var corners = mesh.Indices.Slice(3 * random.Range(0, mesh.Indices.Length / 3), 3);
        var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
        var onEdge = Vector3.Lerp(b.Position, c.Position, random.NextFloat());
        // The square root spreads points evenly: the part of the triangle up to halfway from
        // corner a has a quarter of the area, and gets the draws below 0.25.
        var point = Vector3.Lerp(a.Position, onEdge, MathF.Sqrt(random.NextFloat()));
        var toWorld = renderer switch
        {
            SkinnedMeshRenderer skinned => skinned.Bones[a.Bone].LocalToWorld,
            SpriteRenderer sprite => sprite.QuadToWorld,
            _ => renderer!.Transform.LocalToWorld,
        };
        return (Vector3.Transform(point, toWorld), Vector3.TransformNormal(a.Normal, toWorld).Normalized);
    }
}
