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

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneSentence()
    {
        using var game = ChildProcess.OfOurs("MirthalRun", [], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Equal(1, game.Wait());
        Assert.Equal("Mirthal Run needs a display, and none was found.", game.Errors.TrimEnd().Split('\n')[^1]);
    }
}
