using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>A picture that can be drawn into and then read. It takes memory only once it is given a size.</summary>
internal sealed unsafe class RenderTarget(GL gl, bool hasDepth = false)
{
    private readonly uint _framebuffer = gl.GenFramebuffer();
    private (InternalFormat Format, int Samples) _storage;

    public (int Width, int Height) Size { get; private set; }

    public uint Color { get; private set; }

    public uint Depth { get; private set; }

    public uint Framebuffer => _framebuffer;

    /// <summary>Makes it what is drawn into. A new size or format loses the picture.</summary>
    public void Begin((int Width, int Height) size, InternalFormat format, int samples = 1)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        if (Size == size && _storage == (format, samples))
            return;

        (Size, _storage) = (size, (format, samples));
        Color = Attach(FramebufferAttachment.ColorAttachment0, Color, format);
        if (hasDepth)
            Depth = Attach(FramebufferAttachment.DepthAttachment, Depth, InternalFormat.DepthComponent24);
    }

    /// <summary>Makes it what is drawn into again.</summary>
    public void Resume() => Begin(Size, _storage.Format, _storage.Samples);

    /// <summary>Lets the depth be read while drawing goes on into the colour, or takes it back.</summary>
    public void LendDepth(bool lent) => gl.FramebufferTexture(
        FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, lent ? 0 : Depth, 0);

    /// <summary>Stretches it over a framebuffer, which is then the one drawn into.</summary>
    public void CopyTo(uint framebuffer, (int Width, int Height) size, bool withDepth = false)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0, 0, Size.Width, Size.Height, 0, 0, size.Width, size.Height,
            ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0),
            size == Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    private uint Attach(FramebufferAttachment attachment, uint old, InternalFormat format)
    {
        gl.DeleteTexture(old);
        uint texture = gl.GenTexture();
        var (width, height) = ((uint)Size.Width, (uint)Size.Height);
        bool isDepth = attachment == FramebufferAttachment.DepthAttachment;
        var target = _storage.Samples > 1 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D;
        gl.Bind(Sampler.Source, texture, target);
        if (_storage.Samples > 1)
        {
            gl.TexImage2DMultisample(target, (uint)_storage.Samples, format, width, height, true);
        }
        else
        {
            var layout = isDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba;
            gl.TexImage2D(target, 0, format, width, height, 0, layout, PixelType.Float, null);
            gl.SetSampling(target, isDepth ? GLEnum.Nearest : GLEnum.Linear);
        }

        gl.FramebufferTexture(FramebufferTarget.Framebuffer, attachment, texture, 0);
        return texture;
    }
}
