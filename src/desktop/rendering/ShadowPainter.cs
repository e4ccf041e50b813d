/*
 * Renders each cascade's casters into its own layer of one depth texture array, or darkens the
 * drawn scene with instanced boxes. DrawMaps leaves the array bound to the shadow map's unit, and
 * its own framebuffer and viewport set, so the caller must begin its target again. DrawBlobs draws
 * into the target that is already bound and borrows its depth meanwhile.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Draws the sun's shadow maps, or the blobs that stand in for them.</summary>
internal sealed unsafe class ShadowPainter(Device device, MeshPainter meshes)
{
    private const TextureTarget Layers = TextureTarget.Texture2DArray;
    /// <summary>
    /// A closed box has 6 faces of 2 triangles, and a strip of 14 vertices yields 14 - 2 = 12.
    /// </summary>
    private const uint BoxStripLength = 14;

    private readonly GL _gl = device.Gl;
    private readonly uint _maps = device.Gl.GenTexture();
    private readonly uint _framebuffer = device.Gl.GenFramebuffer();
    private readonly uint _blobArray = device.Gl.GenVertexArray();
    private readonly uint _blobBuffer = device.Gl.GenBuffer();
    private uint _size;

    public void DrawMaps(ReadOnlySpan<ShadowCascade> cascades)
    {
        if (cascades.IsEmpty)
            return;

        _gl.Bind(Sampler.ShadowMap, _maps, Layers);
        if (_size != Quality.Current.ShadowMapSize)
            Allocate((uint)Quality.Current.ShadowMapSize, (uint)cascades.Length);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        // The framebuffer has no colour attachment; without these two calls OpenGL 3.3 may count
        // it as incomplete.
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
        _gl.Viewport(0, 0, _size, _size);

        // Clamping keeps the shadow of a tower that reaches beyond the sun's near plane.
        _gl.Enable(EnableCap.DepthClamp);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        // Pushes the stored depths slightly away from the sun, more on steep slopes, so that lit
        // surfaces do not shadow themselves.
        _gl.PolygonOffset(1f, 4f);
        for (int i = 0; i < cascades.Length; i++)
        {
            _gl.FramebufferTextureLayer(
                FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, _maps, 0, i);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            meshes.Draw(cascades[i].Casters, cascades[i].ToClip, depthOnly: true);
        }

        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.Disable(EnableCap.DepthClamp);
    }

    /// <param name="scene">The current target, with the opaque surfaces drawn.</param>
    public void DrawBlobs(ReadOnlySpan<Blob> blobs, RenderTarget scene)
    {
        if (blobs.IsEmpty)
            return;

        // A texture must not be sampled while it is attached to the bound framebuffer. With the
        // depth detached, no depth test takes place.
        scene.LendDepth(true);
        device.Shaders.Use("blob", MeshPainter.SceneVariant);
        _gl.Bind(Sampler.Depths, scene.Depth);
        _gl.BindVertexArray(_blobArray);
        _gl.Fill(BufferTargetARB.ArrayBuffer, _blobBuffer, blobs);
        _gl.Attribute<Blob>(0, 4, 0, perInstance: true);
        _gl.Attribute<Blob>(1, 4, sizeof(Vector4), perInstance: true);

        _gl.Enable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        // Multiplies the picture by the shader's output: 0.8 under a factor of 0.5 becomes 0.4.
        // The order of overlapping blobs does not matter.
        _gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        _gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, BoxStripLength, (uint)blobs.Length);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        scene.LendDepth(false);
    }

    private void Allocate(uint size, uint count)
    {
        _size = size;
        _gl.TexImage3D(
            Layers, 0, InternalFormat.DepthComponent16, size, size, count, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        // With the comparison below, linear filtering blends the results of neighbouring depth
        // tests instead of the depths.
        _gl.SetSampling(Layers, GLEnum.Linear);
        _gl.TexParameter(Layers, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _gl.TexParameter(Layers, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
    }
}
