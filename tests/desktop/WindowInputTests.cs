/*
 * Drives the sample menu with real clicks and keys sent through xdotool, and judges them by the
 * volume that the game writes to its preferences file.
 */
using System.Text.RegularExpressions;

namespace Ostrevan.Tests.Desktop;

public sealed class WindowInputTests
{
    [Fact]
    public void RealClicksAndKeysWorkTheSampleMenu()
    {
        using var window = new RealWindow(firstScene: "scenes/samples/menu");

        // Left of the volume's track, repeated until the window has its focus and the menu is up.
        window.WaitFor(() => ClickVolume() == "0", "the click on the slider");

        window.Xdotool("key", "Down", "s");
        window.Xdotool("key", "--repeat", "11", "Right");
        // Only the file is polled here: unlike the click, the keys are sent once.
        window.WaitFor(() => SavedVolume() == "1", "the keys to move the slider");
        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);

        string ClickVolume()
        {
            window.Xdotool("mousemove", "--window", window.Id, "300", "366", "click", "1");
            return SavedVolume();
        }

        string SavedVolume()
        {
            string file = Path.Combine(window.DataFolder, Preferences.FileName);
            string saved = File.Exists(file) ? File.ReadAllText(file) : "";
            // Takes the first number after the key; with no file or no match the result is empty,
            // so the wait goes on.
            return Regex.Match(saved, @"Sample\.Volume\D+([\d.]+)").Groups[1].Value;
        }
    }
}
