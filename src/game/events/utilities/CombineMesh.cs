namespace Ostrevan;

/// <summary>Merges the active meshes on and below its entity into one, with the first one's materials.</summary>
public sealed class CombineMesh : Behaviour
{
    /// <summary>The entity that shows the merged mesh.</summary>
    [Serialized] private Entity _result = null!;

    public void Combine() => Combine(Entity.GetAllInChildren<MeshRenderer>(), Transform, _result);

    internal static MeshRenderer Combine(MeshRenderer[] parts, Transform origin, Entity result)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            if (part.Mesh is { } mesh)
                builder.Add(mesh, part.Transform.LocalToWorld * origin.WorldToLocal);
        }

        var renderer = result.GetOrAdd<MeshRenderer>();
        renderer.SharedMaterials = parts[0].SharedMaterials;

        // The builder keeps the parts' material slots apart; the result has only one.
        var merged = builder.ToMesh();
        renderer.Mesh = Mesh.From(merged.Vertices, merged.Indices);
        return renderer;
    }
}

/// <summary>Merges the listed meshes into one on its own entity, with the first one's materials and shadows.</summary>
public sealed class CombineMeshArray : Behaviour
{
    [Serialized] private MeshRenderer[] _meshes = [];

    public void Combine() => CombineMesh.Combine(_meshes, Transform, Entity).Shadows = _meshes[0].Shadows;
}
