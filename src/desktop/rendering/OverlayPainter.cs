/*
 * Draws the user interface batches in their order, blended over whatever target is bound. The
 * constructor records the vertex layout once in a vertex array; Draw then refills both buffers and
 * issues one call per batch, each with its own scissor area and texture. The caller sets the
 * framebuffer and viewport beforehand.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Draws the overlay over the current target.</summary>
internal sealed unsafe class OverlayPainter
{
    private readonly Device _device;
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;

    /// <summary>For batches without a texture: some drivers complain about a sampler that has none.</summary>
    private readonly Engine.Texture _blank = new(1, 1);

    public OverlayPainter(Device device)
    {
        (_device, _gl) = (device, device.Gl);
        (_array, _vertices, _indices) = (_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer());
        // The vertex array must be bound first, as it records the attributes along with the buffer
        // bound at that moment.
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The offsets must match the fields of OverlayVertex: 16 bytes of floats, two groups of
        // four bytes, five floats, then an integer at 44.
        _gl.Attribute<OverlayVertex>(0, 4, 0);
        _gl.Attribute<OverlayVertex>(1, 4, 16, VertexAttribPointerType.UnsignedByte, normalized: true);
        _gl.Attribute<OverlayVertex>(2, 4, 20, VertexAttribPointerType.UnsignedByte, normalized: true);
        _gl.Attribute<OverlayVertex>(3, 2, 24);
        _gl.Attribute<OverlayVertex>(4, 3, 32);
        _gl.Attribute<OverlayVertex>(5, 1, 44, VertexAttribPointerType.Int);
    }

    /// <param name="picture">The viewport's size, which is the screen's unless the driver cannot draw so large.</param>
    public void Draw(Overlay overlay, (int Width, int Height) picture)
    {
        if (overlay.Batches.IsEmpty)
            return;

        _device.Shaders.Use("overlay").Set("screen", new Vector4(Screen.Size, 0f, 0f));
        // Comes before the indices are filled, since the element buffer binding belongs to the
        // vertex array.
        _gl.BindVertexArray(_array);
        _gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, overlay.Vertices);
        _gl.Fill(BufferTargetARB.ElementArrayBuffer, _indices, overlay.Indices);
        _gl.Enable(EnableCap.Blend);
        _gl.Enable(EnableCap.ScissorTest);
        // Expects colours that are already multiplied by their alpha.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Scissor areas are in screen units, but OpenGL wants pixels of the picture. If the
        // picture is half the screen's size, 100 to 300 becomes 50 to 150.
        var toPicture = new Vector2(picture.Width, picture.Height) / Screen.Size;
        foreach (var batch in overlay.Batches)
        {
            var area = batch.Scissor?.Intersect(screen) ?? screen;
            var min = Vector2.Round(area.Min * toPicture);
            // Rounds both edges and subtracts, rather than rounding the size, so that neighbouring
            // areas meet without a gap.
            var size = Vector2.Round(area.Max * toPicture) - min;
            _gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);

            var texture = batch.Texture ?? _blank;
            _device.Textures[texture].Bind(texture);
            _gl.DrawElements(
                PrimitiveType.Triangles, (uint)batch.Count, DrawElementsType.UnsignedInt,
                (void*)(batch.Start * sizeof(int)));
        }

        // A scissor test left on would also clip the clearing of the next picture.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
    }
}
