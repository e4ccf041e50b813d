using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Carries out the draw calls of a pass.</summary>
internal sealed unsafe class MeshPainter(Device device)
{
    private const uint FirstInstanceAttribute = 5;

    private readonly GL _gl = device.Gl;
    private readonly ResourceCache<Mesh, GlMesh> _meshes = new(() => new GlMesh(device.Gl));
    private readonly List<DrawInstance> _instances = [];
    private readonly uint _instanceBuffer = device.Gl.GenBuffer();
    private readonly uint _boneBuffer = device.Gl.GenBuffer();
    private readonly uint _boneTexture = device.Gl.GenTexture();
    private int _shadowTaps;

    /// <summary>The switches that the quality level and the fog ask of every shader in the scene.</summary>
    public static Variant SceneVariant =>
        (Quality.Current.IsPlain ? Variant.Plain : 0)
        | (RenderSettings.FogMode == Engine.FogMode.Exponential ? Variant.DenseFog : 0);

    public void BeginPicture(DrawList list)
    {
        _meshes.EndPicture();
        _shadowTaps = list.Cascades.IsEmpty ? 0 : Quality.Current.ShadowSoftness;
        if (list.Bones.IsEmpty)
            return;

        _gl.Fill(BufferTargetARB.TextureBuffer, _boneBuffer, list.Bones);
        _gl.Bind(Sampler.Bones, _boneTexture, TextureTarget.TextureBuffer);
        _gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _boneBuffer);
    }

    /// <summary>Draws into the current target, and leaves depth testing, culling and blending off.</summary>
    public void Draw(DrawPass pass, in Matrix4x4 toClip, bool depthOnly = false)
    {
        _instances.Clear();
        foreach (var batch in pass.Batches)
            _instances.AddRange(batch.Instances);
        _gl.Fill<DrawInstance>(BufferTargetARB.ArrayBuffer, _instanceBuffer, CollectionsMarshal.AsSpan(_instances));

        int first = 0;
        GlProgram? current = null;
        foreach (var batch in pass.Batches)
        {
            var program = SetUp(batch.Key, depthOnly);
            if (program != current)
                (current = program).Set("passToClip", toClip);
            DrawInstances(batch.Key, first, batch.Instances.Length);
            first += batch.Instances.Length;
        }

        _gl.DepthMask(true);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
    }

    private static Variant VariantOf(in DrawKey key) =>
        SceneVariant
        | (key.Texture is null ? 0 : Variant.Textured)
        | (key.Material.Fog && RenderSettings.Fog ? Variant.Fog : 0)
        | (key.Material.Blending == Blending.Additive ? Variant.Additive : 0)
        | key.Material.Shader switch
        {
            Shading.Lit => Variant.Lit,
            Shading.Spot => Variant.Spot,
            Shading.Text => Variant.Text,
            _ => Variant.Unlit,
        };

    private GlProgram SetUp(in DrawKey key, bool depthOnly)
    {
        var material = key.Material;
        _gl.FrontFace(key.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _gl.Switch(EnableCap.CullFace, !material.DoubleSided);
        _gl.Switch(EnableCap.DepthTest, !material.IsOnTop);
        _gl.Switch(EnableCap.Blend, material.IsTransparent);
        _gl.DepthMask(!material.IsTransparent);

        var skinning = key.IsSkinned ? Variant.Skinned : 0;
        if (depthOnly)
            return device.Shaders.Use("surface", Variant.Depth | skinning);

        var program = device.Shaders.Use(
            "surface", VariantOf(key) | skinning, material.Shader == Shading.Lit ? _shadowTaps : 0);
        bool isAdditive = material.Blending == Blending.Additive;
        _gl.BlendFunc(BlendingFactor.SrcAlpha, isAdditive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        if (key.Texture is { } texture)
            device.Textures[texture].Bind(texture);
        return program;
    }

    private void DrawInstances(in DrawKey key, int first, int count)
    {
        _meshes[key.Mesh].Bind(key.Mesh);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (uint row = 0; row < sizeof(DrawInstance) / sizeof(Vector4); row++)
        {
            nint offset = first * sizeof(DrawInstance) + (int)row * sizeof(Vector4);
            _gl.Attribute<DrawInstance>(FirstInstanceAttribute + row, 4, offset, perInstance: true);
        }

        var (start, length) = key.Mesh.RangeOf(key.Slot);
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int)), (uint)count);
    }
}
