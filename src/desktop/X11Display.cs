using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

/// <summary>What the game asks the X window system itself, where the window library tells too little.</summary>
internal static unsafe class X11Display
{
    private const int TrueColor = 4;

    /// <summary>A connection of the game's own to the named X display, or zero where there is none.</summary>
    public static nint TryOpen(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return 0;

        try
        {
            return OpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Ends a connection from <see cref="TryOpen"/>; zero is no connection.</summary>
    public static void Close(nint display)
    {
        if (display != 0)
            CloseDisplay(display);
    }

    /// <summary>
    /// Whether the display shows too few colours for OpenGL 3.3: every such mode needs a screen of 24-bit colour, and
    /// on an 8-bit screen the window library finds no video driver at all. False where there is no connection.
    /// </summary>
    public static bool LacksDeepColour(nint display)
    {
        VisualInfo found;
        return display != 0 && MatchVisualInfo(display, DefaultScreen(display), 24, TrueColor, &found) == 0;
    }

    /// <summary>
    /// The window's size as the server has it now. The window library learns of a resize only from an event that
    /// comes later, but the graphics driver asks the server, and draws at that size.
    /// </summary>
    public static (int Width, int Height) SizeOf(nint display, nuint window)
    {
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return GetGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth) == 0
            ? (0, 0)
            : ((int)width, (int)height);
    }

    /// <summary>Holds the requests of every other program, or lets them go on.</summary>
    public static void Hold(nint display, bool hold)
    {
        if (hold)
            GrabServer(display);
        else
            UngrabServer(display);
        Flush(display);
    }

    [DllImport("libX11.so.6", EntryPoint = "XGrabServer")]
    private static extern int GrabServer(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XUngrabServer")]
    private static extern int UngrabServer(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XFlush")]
    private static extern int Flush(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static extern int DefaultScreen(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XMatchVisualInfo")]
    private static extern int MatchVisualInfo(nint display, int screen, int depth, int kind, VisualInfo* found);

    [DllImport("libX11.so.6", EntryPoint = "XGetGeometry")]
    private static extern int GetGeometry(
        nint display, nuint drawable, nuint* root, int* x, int* y, uint* width, uint* height, uint* border,
        uint* depth);

    /// <summary>The window system's own layout of a visual's description.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct VisualInfo
    {
        public nint Visual;
        public nuint Id;
        public int Screen;
        public int Depth;
        public int Kind;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
        public int ColormapSize;
        public int BitsPerRgb;
    }
}
