using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Carries out the draw calls of a pass.</summary>
internal sealed unsafe class MeshPainter(Device device)
{
    private const uint FirstInstanceAttribute = 5;

    private readonly GL _gl = device.Gl;
    private readonly ResourceCache<Mesh, GlMesh> _meshes = new(() => new GlMesh(device.Gl));
    private readonly uint _instanceBuffer = device.Gl.GenBuffer();
    private readonly uint _boneBuffer = device.Gl.GenBuffer();
    private readonly uint _boneTexture = device.Gl.GenTexture();
    private int _shadowTaps;
    private Vector4[] _boneRows = [];
    private ShaderInstance[] _instances = [];
    private PassState? _state;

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

        _gl.Fill<Vector4>(BufferTargetARB.TextureBuffer, _boneBuffer, RowsOf(list.Bones));
        _gl.Bind(Sampler.Bones, _boneTexture, TextureTarget.TextureBuffer);
        _gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _boneBuffer);
    }

    /// <summary>
    /// The bones' poses in three rows each, as for <see cref="ShaderInstance"/>: the vertex shader of a skinned mesh
    /// then reads three texels for each vertex instead of four.
    /// </summary>
    private ReadOnlySpan<Vector4> RowsOf(ReadOnlySpan<Matrix4x4> bones)
    {
        if (_boneRows.Length < bones.Length * 3)
            _boneRows = new Vector4[bones.Length * 3];
        for (int i = 0; i < bones.Length; i++)
            ShaderInstance.Rows(bones[i], out _boneRows[i * 3], out _boneRows[i * 3 + 1], out _boneRows[i * 3 + 2]);
        return _boneRows.AsSpan(0, bones.Length * 3);
    }

    /// <summary>Lays out the copies of all batches, in their order, as the vertex shader reads them.</summary>
    private ReadOnlySpan<ShaderInstance> Pack(ReadOnlySpan<DrawBatch> batches)
    {
        int count = 0;
        foreach (var batch in batches)
            count += batch.Instances.Length;
        if (_instances.Length < count)
            _instances = new ShaderInstance[Math.Max(count, _instances.Length * 2)];

        int next = 0;
        foreach (var batch in batches)
        {
            foreach (ref readonly var instance in batch.Instances)
                _instances[next++] = new ShaderInstance(instance);
        }

        return _instances.AsSpan(0, count);
    }

    /// <summary>Draws into the current target, and leaves depth testing, culling and blending off.</summary>
    public void Draw(DrawPass pass, in Matrix4x4 toClip, bool depthOnly = false)
    {
        _gl.Fill<ShaderInstance>(BufferTargetARB.ArrayBuffer, _instanceBuffer, Pack(pass.Batches));

        int first = 0;
        GlProgram? current = null;
        _state = null;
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
        var state = new PassState(
            key.IsMirrored, !material.DoubleSided, !material.IsOnTop, material.IsTransparent,
            material.Blending == Blending.Additive);
        if (state != _state)
            Change(state);

        var skinning = key.IsSkinned ? Variant.Skinned : 0;
        if (depthOnly)
            return device.Shaders.Use("surface", Variant.Depth | skinning);

        var program = device.Shaders.Use(
            "surface", VariantOf(key) | skinning, material.Shader == Shading.Lit ? _shadowTaps : 0);
        if (key.Texture is { } texture)
            device.Textures[texture].Bind(texture);
        return program;
    }

    /// <summary>Sets only what differs from the batch before, since each change costs the driver a new check.</summary>
    private void Change(in PassState state)
    {
        var known = _state;
        if (known is null || known.Value.IsMirrored != state.IsMirrored)
            _gl.FrontFace(state.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        if (known is null || known.Value.Culls != state.Culls)
            _gl.Switch(EnableCap.CullFace, state.Culls);
        if (known is null || known.Value.TestsDepth != state.TestsDepth)
            _gl.Switch(EnableCap.DepthTest, state.TestsDepth);
        if (known is null || known.Value.Blends != state.Blends)
        {
            _gl.Switch(EnableCap.Blend, state.Blends);
            _gl.DepthMask(!state.Blends);
        }

        if (known is null || known.Value.Adds != state.Adds)
            _gl.BlendFunc(BlendingFactor.SrcAlpha, state.Adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
        _state = state;
    }

    private void DrawInstances(in DrawKey key, int first, int count)
    {
        _meshes[key.Mesh].Bind(key.Mesh);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        for (uint row = 0; row < sizeof(ShaderInstance) / sizeof(Vector4); row++)
        {
            nint offset = first * sizeof(ShaderInstance) + (int)row * sizeof(Vector4);
            _gl.Attribute<ShaderInstance>(FirstInstanceAttribute + row, 4, offset, perInstance: true);
        }

        var (start, length) = key.Mesh.RangeOf(key.Slot);
        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)length, DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int)), (uint)count);
    }
}

/// <summary>The fixed-function switches that a batch asks for.</summary>
internal readonly record struct PassState(bool IsMirrored, bool Culls, bool TestsDepth, bool Blends, bool Adds);

/// <summary>
/// A copy of a mesh as the vertex shader reads it. Its pose is three rows of the matrix that the shader multiplies by,
/// each ending with a part of the translation; the fourth row is always 0, 0, 0, 1. The software rasteriser fetches
/// every input anew for each vertex, so each one left out counts.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct ShaderInstance
{
    public readonly Vector4 X;
    public readonly Vector4 Y;
    public readonly Vector4 Z;
    public readonly Vector4 Tint;
    public readonly Vector4 EmissionAndBone;
    public readonly Vector4 Values;

    public ShaderInstance(in DrawInstance instance)
    {
        Rows(instance.ToWorld, out X, out Y, out Z);
        Tint = instance.Color.ToVector4();
        EmissionAndBone = new Vector4(instance.Emission, instance.FirstBone);
        Values = new Vector4(instance.VertexColorIntensity, instance.Glossiness, instance.Intensity, instance.Power);
    }

    /// <summary>The three rows of a pose that the shader needs, in the shader's own order.</summary>
    public static void Rows(in Matrix4x4 pose, out Vector4 x, out Vector4 y, out Vector4 z)
    {
        x = new Vector4(pose.M11, pose.M21, pose.M31, pose.M41);
        y = new Vector4(pose.M12, pose.M22, pose.M32, pose.M42);
        z = new Vector4(pose.M13, pose.M23, pose.M33, pose.M43);
    }
}
