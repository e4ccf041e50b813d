/*
 * Keeps a vertex array with its vertex and index buffers, and uploads a mesh again only when its
 * version differs from the last one uploaded. The constructor ties the attributes to the still
 * empty vertex buffer, and Bind refills that same buffer, so the layout holds. Only versions are
 * compared, so an instance must serve a single mesh.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GlMesh : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _version;

    public GlMesh(GL gl)
    {
        (_gl, _array, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.Attribute<Vertex>(0, 3, 0);
        gl.Attribute<Vertex>(1, 3, 12);
        gl.Attribute<Vertex>(2, 2, 24);
        // Normalized bytes read as 0..1, so 255 gives 1; the two bytes after them keep their
        // value, 200 giving 200.
        gl.Attribute<Vertex>(3, 4, 32, VertexAttribPointerType.UnsignedByte, normalized: true);
        gl.Attribute<Vertex>(4, 2, 36, VertexAttribPointerType.UnsignedByte);
    }

    /// <summary>Binds it, brought up to date.</summary>
    public void Bind(Mesh mesh)
    {
        _gl.BindVertexArray(_array);
        if (_version == mesh.Version)
            return;

        var usage = _version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _gl.Fill(BufferTargetARB.ArrayBuffer, _vertices, mesh.Vertices, usage);
        // The vertex array bound above remembers this index buffer.
        _gl.Fill(BufferTargetARB.ElementArrayBuffer, _indices, mesh.Indices, usage);
        _version = mesh.Version;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }
}
