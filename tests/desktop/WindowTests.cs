using Ostrevan.Desktop;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Ostrevan.Tests.Desktop;

public sealed class WindowTests
{
    [Fact]
    public void TheWindowOpensSurvivesResizingAndClosesCleanly()
    {
        using var window = new RealWindow();

        window.Xdotool("windowsize", "--sync", window.Id, "1", "1");
        window.Xdotool("windowsize", "--sync", window.Id, "900", "500");

        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>
    /// Without a window manager nothing refuses the window system's resize beyond what the graphics driver can draw,
    /// which crashed the driver from 32768 by 32768 pixels. The game asks the window back and draws again.
    /// </summary>
    [Fact]
    public void AWindowResizedBeyondWhatTheDriverDrawsComesBackAndTheGameGoesOn()
    {
        using var window = new RealWindow();

        foreach (var (width, height) in new[] { (32768, 32768), (65535, 65535), (50000, 43000) })
        {
            window.Xdotool("windowsize", "--sync", window.Id, $"{width}", $"{height}");
            window.WaitFor(
                () => window.Geometry() is var size && size.Width < width && size.Height < height,
                $"the window's return from {width} by {height}");
        }

        window.Xdotool("windowsize", "--sync", window.Id, "900", "500");
        window.WaitFor(() => window.LitShare() > 0.9, "the picture at 900 by 500");
        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>
    /// The virtual display has no window manager, so the window is hidden and shown again in place of being minimised,
    /// the focus goes to the desktop behind it, and full screen is asked for as the player's saved choice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InMidLevelTheWindowSurvivesResizingHidingLosingFocusAndClosing(bool fullScreen)
    {
        using var window = new RealWindow(data => SaveFullScreen(data, fullScreen));
        window.WaitFor(() => window.Game.Output.Contains("Loaded scene levels/00"), "the tutorial");
        string root = window.Xdotool("search", "--maxdepth", "0", "--name", "").Trim();

        window.Xdotool("windowsize", "--sync", window.Id, "320", "200");
        window.Xdotool("windowsize", "--sync", window.Id, "1100", "600");
        window.Xdotool("windowfocus", root, "sleep", "0.5", "windowfocus", window.Id);
        window.Xdotool("windowunmap", "--sync", window.Id, "sleep", "0.5", "windowmap", "--sync", window.Id);
        window.Xdotool("windowfocus", window.Id, "key", "space", "sleep", "1");

        Assert.False(window.Game.HasExited, window.Game.Errors);
        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>
    /// Under a window manager, in mid-level: full screen by the player's saved choice, by the manager and by the game's
    /// setting, minimising and restoring, resizing, losing focus, and the manager's close. The game keeps its picture
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderAWindowManagerTheWindowGoesFullScreenMinimisesResizesAndClosesInMidLevel(bool fullScreen)
    {
        using var window = new RealWindow(data => SaveFullScreen(data, fullScreen), windowManager: true);
        window.WaitFor(() => window.Game.Output.Contains("Loaded scene levels/00"), "the tutorial");
        window.WaitFor(() => CoversTheDisplay(window) == fullScreen, "the saved choice of full screen");
        AssertShowsTheGame(window);

        foreach (bool managed in new[] { !fullScreen, fullScreen, !fullScreen })
        {
            window.Tool("wmctrl", "-i", "-r", window.Id, "-b", "toggle,fullscreen");
            window.WaitFor(() => CoversTheDisplay(window) == managed, "the window manager's full screen");
            AssertShowsTheGame(window);
        }

        // The game's own switch shows what the manager did, and each press turns it over and is saved.
        window.Xdotool("windowactivate", "--sync", window.Id, "key", "Escape", "sleep", "1", "key", "Down", "Down");
        window.Xdotool("key", "Return", "sleep", "1", "key", "Down", "sleep", "0.5");
        foreach (bool chosen in new[] { fullScreen, !fullScreen, fullScreen })
        {
            window.Xdotool("key", "Return");
            window.WaitFor(
                () => CoversTheDisplay(window) == chosen && SavedFullScreen(window) == chosen, "the game's switch");
            AssertShowsTheGame(window);
        }

        window.Xdotool("key", "Escape", "sleep", "1", "key", "Escape", "sleep", "1");

        window.Xdotool("windowminimize", "--sync", window.Id);
        Assert.DoesNotContain(window.Id, VisibleWindows(window));
        window.Xdotool("windowactivate", "--sync", window.Id);
        window.WaitFor(() => VisibleWindows(window).Contains(window.Id), "the window's return");
        AssertShowsTheGame(window);

        if (!fullScreen)
        {
            foreach (var (width, height) in new[] { (320, 200), (1000, 600) })
            {
                window.Xdotool("windowsize", "--sync", window.Id, $"{width}", $"{height}");
                window.WaitFor(
                    () => window.Geometry() is var size && (size.Width, size.Height) == (width, height), "the size");
            }

            AssertShowsTheGame(window);
        }

        string root = window.Xdotool("search", "--maxdepth", "0", "--name", "").Trim();
        window.Xdotool("windowfocus", root, "sleep", "0.5");
        window.Xdotool("windowactivate", "--sync", window.Id, "key", "space", "sleep", "1");
        AssertShowsTheGame(window);

        window.Tool("wmctrl", "-i", "-c", window.Id);
        int code = window.Game.Wait();
        Assert.True(code == 0, $"The game ended with {code}.\n{window.Game.Errors}");
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>
    /// The sound library, here with no sound card in its configuration, says nothing of its own; the game says in one
    /// line that it plays silently.
    /// </summary>
    [Fact]
    public void WithoutASoundCardTheGamePlaysSilentlyAndSaysSoOnce()
    {
        using var noCards = new TemporaryFolder();
        File.WriteAllText(noCards["asound.conf"], "");
        using var window = new RealWindow(
            environment: [("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", noCards["asound.conf"])]);

        window.WaitFor(() => window.Game.Output.Contains("playing silently"), "the word about the sound");
        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>Nothing but the game's own sentence: no library's complaint about a missing session either.</summary>
    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneSentence()
    {
        using var game = ChildProcess.OfOurs(
            "MirthalRun", [], ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null));

        Assert.Equal(1, game.Wait());
        Assert.Equal("Mirthal Run needs a display, and none was found.\n", game.Errors);
    }

    /// <summary>
    /// A main thread that cannot go on, here because another program has the display to itself, still lets the game
    /// end as the system asks: at once, having saved, and without calling it a failure.
    /// </summary>
    [Fact]
    public void AskedToEndWhileItsMainThreadIsHeldTheGameEndsInOrder()
    {
        using var window = new RealWindow();
        nint display = X11Display.TryOpen(window.Display);
        Assert.NotEqual(0, display);
        try
        {
            X11Display.Hold(display, true);
            Thread.Sleep(500);

            Assert.Equal(0, window.Close());
            Assert.Equal("", window.Game.Errors);
        }
        finally
        {
            X11Display.Hold(display, false);
            X11Display.Close(display);
        }
    }

    [Fact]
    public void OnAnEightBitDisplayTheGameAsksForTwentyFourBitColour()
    {
        using var window = new RealWindow(mayEndAtOnce: true, colourDepth: 8);

        Assert.Equal(1, window.Game.Wait());
        Assert.Equal(
            "This display has no OpenGL 3.3 mode, which Mirthal Run needs: set it to 24-bit colour.\n",
            window.Game.Errors);
    }

    private static void SaveFullScreen(string data, bool fullScreen)
    {
        File.WriteAllText(Path.Combine(data, "AppConfig.json"), """{ "_verboseLog": true }""");
        string saved = $$"""{ "Display.FullScreen": { "Int": {{(fullScreen ? 1 : 0)}} } }""";
        File.WriteAllText(Path.Combine(data, Preferences.FileName), saved);
    }

    private static bool SavedFullScreen(RealWindow window)
    {
        string file = Path.Combine(window.DataFolder, Preferences.FileName);
        return File.Exists(file) && Regex.IsMatch(File.ReadAllText(file), @"Display\.FullScreen\D+1\b");
    }

    private static bool CoversTheDisplay(RealWindow window) => window.Geometry() == (0, 0, 1280, 720);

    private static string[] VisibleWindows(RealWindow window) =>
        window.Xdotool("search", "--onlyvisible", "--name", "^Mirthal Run$")
            .Split('\n', StringSplitOptions.TrimEntries);

    /// <summary>
    /// A window that stays black, or shows the desktop, has lost its picture. Software drawing on a busy machine may
    /// take a few seconds for the first frame at a new size.
    /// </summary>
    private static void AssertShowsTheGame(RealWindow window, [CallerLineNumber] int line = 0)
    {
        double lit = 0;
        for (int tries = 0; tries < 100 && lit < 0.9; tries++)
        {
            Thread.Sleep(100);
            lit = window.LitShare();
        }

        Assert.True(lit >= 0.9, $"At line {line} only {lit:P0} of the window shows anything.\n{window.Game.Errors}");
    }
}
