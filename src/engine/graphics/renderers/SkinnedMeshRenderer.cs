using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>Draws a mesh whose parts ride on bones, or which blends between shapes.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The weight at which a blend shape is fully taken.</summary>
    public const float FullWeight = 100f;

    public Mesh? Mesh;

    /// <summary>Where the mesh's bones are looked for, by entity name; by default from this entity down.</summary>
    public Transform? Skeleton;

    /// <summary>A box in the entity's space that stands for its bounds; at size zero they follow the bones.</summary>
    public Bounds LocalBounds;

    /// <summary>One for each blend shape, 0..100.</summary>
    [Serialized] private float[] _weights = [];

    private Transform[] _bones = [];
    private Mesh? _bonesMesh;
    private Mesh? _blended;
    private Mesh? _blendedFrom;

    /// <summary>
    /// The transform for each <see cref="Vertex.Bone"/>: first this entity's, which also stands in for a bone that is
    /// missing, then one for each of the mesh's bone names. A bone may leave the hierarchy once it has been found.
    /// </summary>
    public ReadOnlySpan<Transform> Bones => _bonesMesh == Mesh && _bones.Length > 0 ? _bones : FindBones();

    public override Bounds Bounds
    {
        get
        {
            if (LocalBounds.Size != Vector3.Zero || Shape() is not { } shape)
                return LocalBounds.Transformed(Transform.LocalToWorld);

            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            var bones = Bones;
            for (int bone = 0; bone < bones.Length; bone++)
            {
                if (shape.BoundsOfBone(bone)?.Transformed(bones[bone].LocalToWorld) is { } limb)
                    (min, max) = (Vector3.MinNative(min, limb.Min), Vector3.MaxNative(max, limb.Max));
            }

            return min.X <= max.X ? Bounds.FromMinMax(min, max) : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    public float GetBlendShapeWeight(int index) => _weights.ElementAtOrDefault(index);

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index >= _weights.Length)
            Array.Resize(ref _weights, index + 1);
        _weights[index] = weight;
        _blendedFrom = null;
    }

    /// <summary>Writes the current pose into a mesh without bones, in this entity's space.</summary>
    public void Bake(Mesh target)
    {
        if (Shape() is not { } shape)
        {
            target.Clear();
            return;
        }

        var toLocal = Transform.WorldToLocal;
        var vertices = shape.Vertices.ToArray();
        foreach (ref var vertex in vertices.AsSpan())
        {
            var pose = Bones[vertex.Bone].LocalToWorld * toLocal;
            vertex.Position = Vector3.Transform(vertex.Position, pose);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, pose).Normalized;
            vertex.Bone = 0;
        }

        target.Set(vertices, shape);
    }

    protected override void WhenCreated() => FindBones();

    protected internal override void Submit(DrawList list)
    {
        if (Shape() is not { } shape)
            return;

        SubmitMesh(list, shape, Transform.LocalToWorld, Bones.Length > 1 ? list.AddBones(Bones) : DrawInstance.NoBones);
        if (list.WantsBlobs)
            list.AddBlob(Bounds, Matrix4x4.Identity);
    }

    private static Transform? FindBelow(Transform root, string name) =>
        root.Name == name ? root : root.FindDescendant(name);

    private Transform[] FindBones()
    {
        _bonesMesh = Mesh;
        var names = Mesh?.BoneNames ?? [];
        return _bones = [Transform, .. names.Select(name => FindBelow(Skeleton ?? Transform, name) ?? Transform)];
    }

    /// <summary>The shared mesh, which can be drawn instanced, or an own copy while a blend shape has weight.</summary>
    private Mesh? Shape()
    {
        if (!Mesh.Exists() || !_weights.AsSpan().ContainsAnyExcept(0f))
            return Mesh.OrNull();
        if (_blendedFrom == Mesh)
            return _blended;

        using var scratch = ScratchList<Vertex>.Rent();
        scratch.Items.AddRange(Mesh.Vertices);
        var vertices = CollectionsMarshal.AsSpan(scratch.Items);
        for (int index = 0; index < Math.Min(_weights.Length, Mesh.BlendShapes.Length); index++)
        {
            var (shape, share) = (Mesh.BlendShapes[index], _weights[index] / FullWeight);
            for (int i = 0; i < vertices.Length; i++)
            {
                vertices[i].Position += shape.PositionOffsets[i] * share;
                vertices[i].Normal += shape.NormalOffsets[i] * share;
            }
        }

        _blendedFrom = Mesh;
        (_blended ??= new Mesh()).Set(vertices, Mesh);
        return _blended;
    }
}
