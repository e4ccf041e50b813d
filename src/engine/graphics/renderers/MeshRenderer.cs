/*
 * Submits a mesh and its blob at the entity's pose, and caches the world bounds between changes.
 */
namespace Ostrevan.Engine;

/// <summary>Draws a mesh at its entity's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// The versions reveal a changed mesh or pose, which the setter does not see.
    /// </summary>
    private (Mesh? Mesh, int MeshVersion, int PoseVersion) _measured;
    private Bounds _bounds;

    [Serialized]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            // A batched renderer is not drawn by itself, so it leaves the batch for the new mesh
            // to show.
            LeaveBatch();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var state = (Mesh, Mesh?.Version ?? 0, Transform.Version);
            if (state != _measured)
                (_measured, _bounds) = (state, (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld));
            return _bounds;
        }
    }

    protected internal override void Submit(DrawList list)
    {
        if (!Mesh.Exists())
            return;

        SubmitMesh(list, Mesh, Transform.LocalToWorld);
        list.AddBlob(Mesh.Bounds, Transform.LocalToWorld);
    }
}
