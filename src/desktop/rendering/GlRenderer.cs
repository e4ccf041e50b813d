using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>
/// Turns draw lists into pictures with OpenGL 3.3: shadow maps, opaque surfaces, sky, transparent surfaces, post
/// effects, overlay. What it holds on the graphics card goes when the context does.
/// </summary>
public sealed class GlRenderer
{
    private readonly GL _gl;
    private readonly Device _device;
    private readonly MeshPainter _meshes;
    private readonly ShadowPainter _shadows;
    private readonly PostPainter _post;
    private readonly OverlayPainter _overlay;
    private readonly RenderTarget _sampled;
    private readonly RenderTarget _scene;
    private readonly RenderTarget _capture;
    private readonly uint _uniforms;
    private readonly int _mostSamples;

    /// <summary>The largest picture, in pixels, that the driver can keep and draw over; larger ones crash it.</summary>
    private readonly (int Width, int Height) _largest;
    private (Camera? Camera, int Frame, Matrix4x4 ToClip) _previous;

    /// <param name="gl">Its context must be current for this and every later call.</param>
    public GlRenderer(GL gl)
    {
        (_gl, _device) = (gl, new Device(gl));
        _meshes = new MeshPainter(_device);
        _shadows = new ShadowPainter(_device, _meshes);
        _post = new PostPainter(_device);
        _overlay = new OverlayPainter(_device);
        _sampled = new RenderTarget(gl, hasDepth: true);
        _scene = new RenderTarget(gl, hasDepth: true);
        _capture = new RenderTarget(gl);
        _uniforms = gl.GenBuffer();
        _mostSamples =
            Math.Min(gl.GetInteger(GLEnum.MaxColorTextureSamples), gl.GetInteger(GLEnum.MaxDepthTextureSamples));
        _largest = LargestPicture(gl);

        string name = gl.GetStringS(StringName.Renderer);
        IsSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software");
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Whether the processor does the drawing, so that only the fastest quality level is playable.</summary>
    public bool IsSoftware { get; }

    /// <summary>The window's size, as far as the driver allows; a larger window has its picture in a corner.</summary>
    private (int Width, int Height) ScreenSize => Within((Screen.Width, Screen.Height));

    /// <summary>
    /// The largest picture that the driver can keep and draw over: its largest texture, renderbuffer and viewport.
    /// </summary>
    public static (int Width, int Height) LargestPicture(GL gl)
    {
        Span<int> viewport = stackalloc int[2];
        gl.GetInteger(GLEnum.MaxViewportDims, viewport);
        int side = Math.Min(gl.GetInteger(GLEnum.MaxTextureSize), gl.GetInteger(GLEnum.MaxRenderbufferSize));
        return (Math.Min(side, viewport[0]), Math.Min(side, viewport[1]));
    }

    /// <summary>Draws the scene at the render size, stretched over the window, and the overlay on top.</summary>
    public void Draw(DrawList list, uint framebuffer = 0)
    {
        var size = ScreenSize;
        if (list.Camera is { } camera)
        {
            DrawScene(list, camera, framebuffer)?.CopyTo(framebuffer, size);
        }
        else
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            _gl.ClearColor(0f, 0f, 0f, 1f);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        _gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        _overlay.Draw(list.Overlay, size);
        _device.Textures.EndPicture();
    }

    /// <summary>Draws a picture that no window shows, and waits until it is finished.</summary>
    public void DrawUnseen(DrawList list)
    {
        DrawAside(list);
        _gl.Finish();
    }

    /// <summary>Draws a picture that no window shows yet: <see cref="Show"/> puts it in the window.</summary>
    public void DrawAside(DrawList list)
    {
        _capture.Begin(ScreenSize, InternalFormat.Rgba8);
        Draw(list, _capture.Framebuffer);
    }

    /// <summary>Copies the last picture drawn aside into the window.</summary>
    public void Show() => _capture.CopyTo(0, _capture.Size);

    /// <summary>Draws a picture and reads it back.</summary>
    public Engine.Texture Capture(DrawList list)
    {
        var size = ScreenSize;
        DrawUnseen(list);
        _capture.Resume();
        var picture = new Engine.Texture(size.Width, size.Height);
        _gl.ReadPixels(
            0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);

        // OpenGL's rows run upward: turn the whole picture round, then each row back.
        picture.Colors.Reverse();
        for (int row = 0; row < size.Height; row++)
            picture.Colors.Slice(row * size.Width, size.Width).Reverse();
        foreach (ref var pixel in picture.Colors)
            pixel.A = byte.MaxValue;

        if (_gl.GetError() is not GLEnum.NoError and var error)
            Log.Error($"OpenGL reports {error}.");
        return picture;
    }

    /// <summary>Points that spread evenly over a pixel, however many of them are taken.</summary>
    private static Vector2 JitterOf(int frame) =>
        new Vector2(frame % 8 * 0.7548777f % 1f, frame % 8 * 0.5698403f % 1f) - new Vector2(0.5f);

    private RenderTarget? DrawScene(DrawList list, Camera camera, uint framebuffer)
    {
        var plan = new PostPlan(camera);
        var size = Within(Screen.RenderSize);
        bool isContinuous = _previous.Camera == camera && _previous.Frame == Clock.Frame - 1 && _scene.Size == size;
        var jitter = plan.Antialiasing == Antialiasing.Temporal && isContinuous ? JitterOf(Clock.Frame) : Vector2.Zero;
        var uniforms = new FrameUniforms(list, new Vector2(size.Width, size.Height), jitter, _previous.ToClip);
        _previous = (camera, Clock.Frame, list.View.ToClip);
        _gl.Fill(BufferTargetARB.UniformBuffer, _uniforms, [uniforms]);
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms);

        _meshes.BeginPicture(list);
        _shadows.DrawMaps(list.Cascades);

        // Only bloom can tell anything brighter than white.
        var format = plan.Bloom is null ? InternalFormat.Rgba8 : InternalFormat.Rgba16f;
        int samples = Math.Min(Quality.Current.Samples, _mostSamples);
        (samples > 1 ? _sampled : _scene).Begin(size, format, Math.Max(samples, 1));
        DrawSurfaces(list, camera, uniforms.ToClip);
        if (samples > 1)
        {
            _scene.Begin(size, format);
            _sampled.CopyTo(_scene.Framebuffer, size, plan.NeedsDepth || camera.DepthMode != DepthMode.None);
        }

        return _post.Draw(_scene, format, plan, isContinuous, framebuffer, ScreenSize);
    }

    private (int Width, int Height) Within((int Width, int Height) size) =>
        (Math.Min(size.Width, _largest.Width), Math.Min(size.Height, _largest.Height));

    private void DrawSurfaces(DrawList list, Camera camera, in Matrix4x4 toClip)
    {
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        if (camera.RenderingPath == RenderingPath.Deferred)
            _meshes.Draw(list.Opaque, toClip, depthOnly: true);
        _meshes.Draw(list.Opaque, toClip);

        // The sky comes after the opaque surfaces, so that it is shaded only where it shows.
        var stars = RenderSettings.Stars > 0f ? Variant.Stars : Variant.None;
        _device.Shaders.Use("sky", Variant.FullScreen | MeshPainter.SceneVariant | stars);
        _gl.Enable(EnableCap.DepthTest);
        _device.DrawFullScreen();
        _gl.Disable(EnableCap.DepthTest);

        _shadows.DrawBlobs(list.Blobs, _scene);
        _meshes.Draw(list.Transparent, toClip);
    }
}
