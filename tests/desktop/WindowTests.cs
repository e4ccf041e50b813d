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
    /// The virtual display has no window manager, so the window is hidden and shown again in place of being minimised,
    /// the focus goes to the desktop behind it, and full screen is asked for as the player's saved choice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InMidLevelTheWindowSurvivesResizingHidingLosingFocusAndClosing(bool fullScreen)
    {
        using var window = new RealWindow(data =>
        {
            File.WriteAllText(Path.Combine(data, "AppConfig.json"), """{ "_verboseLog": true }""");
            File.WriteAllText(
                Path.Combine(data, Preferences.FileName), $$"""{ "Display.FullScreen": { "Int": {{(fullScreen ? 1 : 0)}} } }""");
        });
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

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneSentence()
    {
        using var game = ChildProcess.OfOurs("MirthalRun", [], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Equal(1, game.Wait());
        Assert.Equal("Mirthal Run needs a display, and none was found.", game.Errors.TrimEnd().Split('\n')[^1]);
    }
}
