using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>What all passes share: the OpenGL context, the shaders and the textures.</summary>
internal sealed class Device(GL gl)
{
    private readonly uint _noVertices = gl.GenVertexArray();

    public GL Gl => gl;

    public ShaderLibrary Shaders { get; } = new(gl);

    public ResourceCache<Engine.Texture, GlTexture> Textures { get; } = new(() => new GlTexture(gl));

    /// <summary>Runs the current program, a full-screen variant, over the whole target.</summary>
    public void DrawFullScreen()
    {
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
