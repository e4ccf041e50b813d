/*
 * Plays a tiny clip of three half-second frames in a test world and reads the pixels back from the
 * screen's sprite to tell which frame is shown. A second test gives the player a file that is no
 * video and counts its failures.
 */
namespace Ostrevan.Tests;

public sealed class VideoPlayerTests
{
    /// <summary>Two pixels wide, half a second a frame: red red, then red green, then blue green.</summary>
    internal const string Gif =
        "R0lGODlhAgABAPAAAP8AAAAAACH5BAQyAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAAAgABAAACAgQKACH5BAQyAAAALAEAAAAB"
        + "AAEAgAD/AAAAAAICRAEAIfkEBDIAAAAsAAAAAAEAAQCAAAD/AAAAAgJEAQA7";

    [WorldFact]
    public void AClipPlaysInRealTimePausesSeeksAndLoops()
    {
        using var world = TestWorld.WithScene("Screen: { components: [SpriteRenderer, VideoPlayer: { Clip: a.gif }] }");
        ContentFiles.Overlay("a.gif", Convert.FromBase64String(Gif));
        var player = world.Find<VideoPlayer>("Screen");
        var notices = new List<string>();
        // With the clock's scale at zero, the clip can only advance in real time.
        Clock.Scale = 0f;

        player.Play();
        player.Prepared += _ => notices.Add("prepared");
        player.Started += _ => notices.Add("started");
        player.EndReached += _ => notices.Add("end");
        // 0.7 seconds lies in the second frame, from 0.5 to 1.0, and the two paused seconds must
        // not move it on.
        world.RunSeconds(0.7f);
        player.Pause();
        world.RunSeconds(2f);
        Assert.Equal([Color.Red, Color.Green], Shown());

        player.Play();
        // 0.7 and 1 make 1.7, past the clip's 1.5 seconds, so the end is reached.
        world.RunSeconds(1f);
        Assert.Equal(["prepared", "started", "started", "end"], notices);
        Assert.False(player.IsPlaying);

        player.Loop = true;
        player.Play();
        // Looping, 1.7 seconds wraps to 0.2, in the first frame.
        world.RunSeconds(1.7f);
        Assert.True(player.IsPlaying);
        Assert.Equal([Color.Red, Color.Red], Shown());

        player.Time = 1.2;
        world.Run();
        Assert.Equal([Color.Blue, Color.Green], Shown());

        Color[] Shown() => [.. world.Find<SpriteRenderer>("Screen").Sprite!.Texture.Colors];
    }

    [WorldFact]
    public void AFileThatIsNoVideoFailsOnce()
    {
        using var world = TestWorld.WithScene("Screen: { components: [VideoPlayer: { Clip: a.gif }] }", ("a.gif", "?"));
        var player = world.Find<VideoPlayer>("Screen");
        int failures = 0;
        player.Failed += (_, _) => failures++;

        player.Play();
        // Several frames, so that a player trying again would count a second failure.
        world.Run(3);

        Assert.Equal((1, false), (failures, player.IsPlaying));
    }
}
