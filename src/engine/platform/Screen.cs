namespace Ostrevan.Engine;

/// <summary>The window, in pixels. Screen points count from its bottom left. No size is ever below 1.</summary>
public static class Screen
{
    public static event Action? SizeChanged;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The native size of the display that the window is on.</summary>
    public static (int Width, int Height) DisplaySize => Application.Host.DisplaySize;

    public static bool FullScreen
    {
        get => Application.Host.FullScreen;
        set => Application.Host.FullScreen = value;
    }

    /// <summary>What <see cref="SetResolution"/> last asked for; null before that.</summary>
    public static (int Width, int Height)? Resolution { get; private set; }

    /// <summary>The size at which the scene is drawn: the window's, shrunk as far as the resolution asks.</summary>
    public static (int Width, int Height) RenderSize
    {
        get
        {
            var (width, height) = Resolution ?? (Width, Height);
            var size = Size * Scalar.Clamp01(MathF.Max((float)width / Width, (float)height / Height));
            return (Math.Max(Scalar.RoundToInt(size.X), 1), Math.Max(Scalar.RoundToInt(size.Y), 1));
        }
    }

    /// <summary>Keeps the display from going to sleep.</summary>
    public static bool KeepAwake
    {
        get => Application.Host.KeepAwake;
        set => Application.Host.KeepAwake = value;
    }

    /// <summary>Limits the render size. The window keeps its size, and the interface its sharpness.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Resolution = (width, height);
        if (fullScreen != FullScreen)
            FullScreen = fullScreen;
    }

    /// <summary>For hosts.</summary>
    public static void ReportSize(int width, int height)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if ((width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Callbacks.Raise(SizeChanged);
    }
}
