/*
 * Wraps calls that act on OpenGL's current state, so their order matters. A texture must be bound
 * before SetSampling or an upload can reach it. Attribute needs the vertex array and the buffer
 * bound first, and Fill leaves its buffer bound.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Short forms of OpenGL sequences that every pass needs.</summary>
internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        public void Switch(EnableCap capability, bool on)
        {
            if (on)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        public void Bind(Sampler sampler, uint texture, TextureTarget target = TextureTarget.Texture2D)
        {
            // The unit stays active, so later texture calls on the same target reach this texture.
            gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
            gl.BindTexture(target, texture);
        }

        /// <summary>Binds a buffer and replaces all it holds.</summary>
        public void Fill<T>(
            BufferTargetARB target, uint buffer, ReadOnlySpan<T> items,
            BufferUsageARB usage = BufferUsageARB.StreamDraw) where T : unmanaged
        {
            gl.BindBuffer(target, buffer);
            // An empty span pins as null with a size of 0, which leaves the buffer empty.
            fixed (T* first = items)
                gl.BufferData(target, (nuint)(items.Length * sizeof(T)), first, usage);
        }

        /// <summary>Feeds a vertex input from the bound buffer of <typeparamref name="T"/>.</summary>
        public void Attribute<T>(
            uint location, int size, nint offset, VertexAttribPointerType type = VertexAttribPointerType.Float,
            bool normalized = false, bool perInstance = false) where T : unmanaged
        {
            gl.EnableVertexAttribArray(location);
            // Records the buffer bound now; the stride is one whole T and the offset counts bytes.
            gl.VertexAttribPointer(location, size, type, normalized, (uint)sizeof(T), (void*)offset);
            gl.VertexAttribDivisor(location, perInstance ? 1u : 0u);
        }

        /// <summary>Says how the bound texture is read.</summary>
        public void SetSampling(TextureTarget target, GLEnum filter, GLEnum wrap = GLEnum.ClampToEdge)
        {
            // OpenGL's default minifying filter expects mipmaps, so a texture with a single level
            // would be incomplete without this.
            gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)filter);
            gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
            gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
        }
    }
}
