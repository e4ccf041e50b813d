using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ostrevan.Desktop;

/// <summary>A native window with a current OpenGL 3.3 context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;

    /// <summary>On X, where the server has the window; otherwise zero.</summary>
    private readonly (nint Display, nuint Window) _x11;

    /// <summary>The size of the last resize beyond <see cref="Largest"/> that the game asked the window back from.</summary>
    private (int Width, int Height) _refused;

    /// <param name="offscreen">Draws without any display, for tools.</param>
    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, int width = 1280, int height = 720, bool offscreen = false)
    {
        string drivers = offscreen ? "offscreen" : VideoDrivers();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);

        // An X server that resets once its last client leaves, as a virtual one does, is still resetting when the
        // window library has given up on it, and then seems not to be there at all: the game holds a connection of
        // its own across the library's attempt, to tell the player what the display lacks.
        nint probe = drivers.StartsWith("x11", StringComparison.Ordinal)
            ? X11Display.TryOpen(Environment.GetEnvironmentVariable("DISPLAY"))
            : 0;
        try
        {
            // Without a display SDL falls back to a driver whose window nobody could see.
            if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
                || (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            {
                throw new CannotStartException(X11Display.LacksDeepColour(probe)
                    ? $"This display has no OpenGL 3.3 mode, which {title} needs: set it to 24-bit colour."
                    : $"{title} needs a display, and none was found.");
            }
        }
        finally
        {
            X11Display.Close(probe);
        }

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

        // The driver allocates its picture at the window's size, and a larger one than it can draw crashed it. The
        // window manager keeps the window within this; a window system without one is asked back by the game.
        Largest = GlRenderer.LargestPicture(Gl);
        var most = WindowSizeOf(Largest);
        SDL_SetWindowMaximumSize(Handle, most.Width, most.Height);
        var properties = SDL_GetWindowProperties(Handle);
        fixed (byte* display = SDL_PROP_WINDOW_X11_DISPLAY_POINTER)
        {
            _x11 = (SDL_GetPointerProperty(properties, display, 0),
                (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
        }
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>The largest picture, in pixels, that the graphics driver can draw.</summary>
    public (int Width, int Height) Largest { get; }

    /// <summary>The window's size in pixels, as far as <see cref="Largest"/>: the size that the game draws at.</summary>
    public (int Width, int Height) DrawnSize
    {
        get
        {
            var (width, height) = PixelSize;
            return (Math.Min(width, Largest.Width), Math.Min(height, Largest.Height));
        }
    }

    /// <summary>The window's size in pixels, as the window library last heard it.</summary>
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

    /// <summary>
    /// Runs the only drawing that reaches the window, if the window is, right now, small enough for the driver, which
    /// allocates a picture of the window's whole size at that moment: a software driver crashed at 32768 by 32768
    /// pixels, past 2 GB. A window made larger by the window system is asked back to the largest size, once for each
    /// such size, and not drawn in until it is back. On X the server holds every other program's requests from the
    /// question until the drawing, a fraction of a millisecond, so that no resize comes in between.
    /// </summary>
    /// <returns>Whether it drew.</returns>
    public bool ShowIfItFits(Action draw)
    {
        bool onX = _x11.Window != 0;
        if (onX)
            X11Display.Hold(_x11.Display, true);
        var size = onX ? X11Display.SizeOf(_x11.Display, _x11.Window) : PixelSize;
        bool fits = size.Width <= Largest.Width && size.Height <= Largest.Height;
        if (fits)
            draw();
        if (onX)
            X11Display.Hold(_x11.Display, false);

        if (!fits && size != _refused)
        {
            _refused = size;
            var most = WindowSizeOf(Largest);
            SDL_SetWindowSize(Handle, most.Width, most.Height);
        }

        return fits;
    }

    /// <summary>
    /// The window library tries Wayland first wherever its library is installed, and without a session that library
    /// says so on standard error, a line that every player without Wayland saw. Wayland comes first only in a Wayland
    /// session, and not at all where it could not be reached, without a runtime folder for its socket.
    /// </summary>
    private static string VideoDrivers()
    {
        bool isWayland = IsSet("WAYLAND_DISPLAY") || IsSet("WAYLAND_SOCKET");
        return isWayland ? "wayland,x11" : IsSet("XDG_RUNTIME_DIR") ? "x11,wayland" : "x11";

        static bool IsSet(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));
    }

    /// <summary>A size in pixels as the window's own size, which is smaller on a screen of high pixel density.</summary>
    private (int Width, int Height) WindowSizeOf((int Width, int Height) pixels)
    {
        float density = SDL_GetWindowPixelDensity(Handle) is > 0f and var known ? known : 1f;
        return ((int)(pixels.Width / density), (int)(pixels.Height / density));
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
