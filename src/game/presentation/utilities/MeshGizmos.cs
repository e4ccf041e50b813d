namespace Ostrevan;

/// <summary>Says how a designer's tool previews a mesh here. In the running game it removes itself.</summary>
public sealed class MeshGizmos : Behaviour
{
    /// <summary>Which of the three that follow is shown.</summary>
    public SourceType Source = SourceType.Mesh;

    public Mesh? Mesh;
    public MeshRenderer? MeshFilter;
    public SkinnedMeshRenderer? SkinnedMeshRenderer;
    public Material? DefaultMaterial;
    public Color DefaultColor = Color.Blue;

    /// <summary>Whether the preview takes the entity's scale.</summary>
    public bool ScaleMesh;

    public enum SourceType { None, Mesh, MeshFilter, SkinnedMeshRenderer }

    protected override void WhenEnabled() => Lifetime.Destroy(this);
}
