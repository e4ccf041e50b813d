using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ostrevan.Desktop;

/// <summary>A native window with a current OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    /// <param name="offscreen">Draws without any display, for tools.</param>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, int width = 1280, int height = 720, bool offscreen = false)
    {
        if (offscreen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

        // Without a display SDL falls back to a driver whose window nobody could see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new CannotStartException($"{title} needs a display, and none was found.");
        if (SDL_GetCurrentVideoDriver() == "x11")
            X11Errors.ForgiveVanishedWindows();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);

        Handle = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new CannotStartException($"{title} needs OpenGL 3.3, which this graphics driver does not offer.");

        SDL_GL_SetSwapInterval(offscreen ? 0 : 1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public (int Width, int Height) DisplaySize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null
                ? PixelSize
                : ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    public bool FullScreen
    {
        get => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            SDL_SetWindowFullscreen(Handle, value);
            SDL_SyncWindow(Handle);
        }
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
