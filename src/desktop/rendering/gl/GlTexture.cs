/*
 * Mirrors an engine texture in an OpenGL texture. Bind first binds it to the source unit, because
 * allocation and upload act on what is bound there. It then compares versions and sends only the
 * rows changed since the last upload, after allocating storage if the size differs.
 */
using Silk.NET.OpenGL;
using Texture = Ostrevan.Engine.Texture;

namespace Ostrevan.Desktop;

/// <summary>A texture on the graphics card.</summary>
internal sealed unsafe class GlTexture(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly uint _id = gl.GenTexture();
    private (int Width, int Height) _size;
    private int _version;

    /// <summary>Binds it as the source, brought up to date.</summary>
    public void Bind(Texture texture)
    {
        gl.Bind(Sampler.Source, _id);
        if (_version == texture.Version)
            return;

        var format = texture.Format == TextureFormat.Rgba ? PixelFormat.Rgba : PixelFormat.Red;
        if (_size != (texture.Width, texture.Height))
            Allocate(texture, format);

        var (first, count) = texture.RowsChangedSince(_version);
        // Skips the rows before the first changed one: from row 2 of an RGBA texture 64 wide, 2 *
        // 64 * 4 = 512 bytes.
        fixed (byte* rows = texture.Pixels[(first * texture.Width * texture.BytesPerPixel)..])
        {
            gl.TexSubImage2D(
                Target, 0, 0, first, (uint)texture.Width, (uint)count, format, PixelType.UnsignedByte, rows);
        }

        // The smaller levels would still show the old rows.
        if (texture.HasMipmaps)
            gl.GenerateMipmap(Target);
        _version = texture.Version;
    }

    public void Dispose() => gl.DeleteTexture(_id);

    private void Allocate(Texture texture, PixelFormat format)
    {
        _size = (texture.Width, texture.Height);
        var storage = format == PixelFormat.Rgba ? InternalFormat.Rgba8 : InternalFormat.R8;
        gl.TexImage2D(
            Target, 0, storage, (uint)_size.Width, (uint)_size.Height, 0, format, PixelType.UnsignedByte, null);
        gl.SetSampling(Target, GLEnum.Linear);
        // Must follow SetSampling, which sets a filter that ignores mipmaps.
        if (texture.HasMipmaps)
            gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        // A single channel reads as white with that channel as alpha, so 0.5 gives (1, 1, 1, 0.5).
        if (format == PixelFormat.Red)
            gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, [1, 1, 1, (int)GLEnum.Red]);
    }
}
