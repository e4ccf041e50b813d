using System.Diagnostics;
using System.Reflection;
using SDL;
using static SDL.SDL3;

namespace Ostrevan.Desktop;

/// <summary>Runs the engine in a window: the system's events in, the picture and the sound out.</summary>
internal sealed unsafe class DesktopHost(GameWindow window) : Host, IDisposable
{
    /// <summary>
    /// Seconds short of a frame's due time at which waiting stops, so that vertical sync has the last word.
    /// </summary>
    private const double PacingSlack = 0.001;

    /// <summary>Set from the system's quit signal, on its own thread, before the game hears of it.</summary>
    private static volatile bool _ending;

    private readonly long _launch = Stopwatch.GetTimestamp();
    private readonly WindowInput _input = new(window);
    private readonly GlRenderer _renderer = new(window.Gl);
    private readonly DrawList _drawList = new();
    private readonly FrameEvents _events = new();
    private Action? _show;

    public override double RealTime => Stopwatch.GetElapsedTime(_launch).TotalSeconds;

    public override (int Width, int Height) DisplaySize => window.DisplaySize;

    public override bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }

    public override bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public override void MoveToBackground() => SDL_MinimizeWindow(window.Handle);

    public override Texture CaptureScreen()
    {
        _drawList.Build();
        return _renderer.Capture(_drawList);
    }

    public override void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Error($"Could not open {url}: {SDL_GetError()}");
    }

    /// <summary>From any thread: the game is to end, so the pictures still to come are not drawn.</summary>
    public static void StopDrawing() => _ending = true;

    /// <summary>Plays until the window is closed or the game quits. Returns the exit code.</summary>
    public int Run(Assembly game)
    {
        ReportSize();
        Quality.Level = _renderer.IsSoftware ? Quality.Fastest : Quality.Best;
        Launcher.Launch(this, game);
        using var sound = new SoundDevice();

        Action draw = Draw;
        double frameStart = RealTime;
        while (QuitRequest is null)
        {
            WaitUntil(frameStart + 1.0 / Clock.TargetFrameRate - PacingSlack);
            (double previous, frameStart) = (frameStart, RealTime);

            PumpEvents();
            FrameLoop.RunFrame((float)(frameStart - previous), draw);
        }

        Launcher.Shutdown();
        return Failure is { } reason ? throw new CannotStartException(reason) : QuitRequest.Value;
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// Draws aside and then shows the picture in one copy, so that the driver learns the window's size only once the
    /// window has been found small enough for it.
    /// </summary>
    private void Draw()
    {
        // A frame can take seconds in a very large window on a software driver: once the game is to end, the
        // picture waits no longer.
        if (QuitRequest is not null || _ending)
            return;

        _drawList.Build();
        _renderer.DrawAside(_drawList);
        if (!_ending && window.ShowIfItFits(_show ??= _renderer.Show))
            window.Present();
    }

    private void PumpEvents()
    {
        _input.FollowTextEditing();
        foreach (ref readonly var next in _events.Take())
            Handle(next);
    }

    private void Handle(in SDL_Event next)
    {
        _input.Handle(next);
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                QuitRequest ??= 0;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReportSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.ReportFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.ReportPause(next.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
        }
    }

    private void ReportSize()
    {
        var (width, height) = window.DrawnSize;
        Screen.ReportSize(width, height);
    }

    private void WaitUntil(double time)
    {
        if (time - RealTime is > 0.0 and var seconds)
            SDL_DelayPrecise((ulong)(seconds * 1e9));
    }
}
