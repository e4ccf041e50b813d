namespace Ostrevan;

/// <summary>Gives its entity's mesh collider the shape of the skinned mesh as it is posed.</summary>
public sealed class SkinnedColliderBaker : Behaviour
{
    private SkinnedMeshRenderer? _smr;
    private MeshCollider? _mc;
    private Mesh? _baked;

    public void Bake()
    {
        _smr ??= Entity.Require<SkinnedMeshRenderer>();
        _mc ??= Entity.Require<MeshCollider>();

        // Never the mesh that the collider came with: the renderer and other copies of the template may share it.
        _baked ??= new Mesh();
        _smr.Bake(_baked);
        _mc.Mesh = _baked;
    }
}
