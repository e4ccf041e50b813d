/*
 * Checks how a chosen resolution is fitted to the display, dropped when it no longer fits, and
 * restored at launch. The first two tests share a scene with two ScreenResolution components, of
 * which First provides the instance; the last one boots the game with stored choices.
 */
namespace Ostrevan.Tests.Presentation;

public sealed class ScreenResolutionTests
{
    private const string Overlay = """
        UI Overlay: { template: ui/canvas }
        First: { components: [ScreenResolution: { _has_480p: Small.Active, _has_2K_1440p: Large.Active }] }
        Second: { components: [ScreenResolution] }
        Small: { active: false }
        Large:
        """;

    [WorldFact]
    public void SizesAreFittedToTheDisplaysShape()
    {
        // The named height holds on a wide display: 480 * 16/9 gives 853. On a 4:3 display the
        // width of 1920 holds instead, giving a height of 1440. Scales of 1.5 and -1 leave the
        // 1024 by 576 of the case before them, so the order of the cases matters, while 1.0005
        // still passes as full size.
        using var world = TestWorld.WithScene(Overlay);
        var resolution = ScreenResolution.Instance!;
        (int Width, int Height, Action Choose, (int, int) Expected)[] cases =
        [
            (2400, 1080, resolution.Set_FullHD_1080p, (2400, 1080)),
            (2048, 1536, resolution.Set_FullHD_1080p, (1920, 1440)),
            (1920, 1080, resolution.Set_480p, (853, 480)),
            (1366, 768, () => resolution.Scale_Native(0.75f), (1024, 576)),
            (1366, 768, () => resolution.Scale_Native(1.5f), (1024, 576)),
            (1366, 768, () => resolution.Scale_Native(-1f), (1024, 576)),
            (1366, 768, () => resolution.Scale_Native(1.0005f), (1366, 768)),
        ];
        foreach (var (width, height, choose, expected) in cases)
        {
            Screen.ReportSize(width, height);
            // The display changes between cases, so the class is set up again before a size is
            // chosen.
            ScreenResolution.StaticReInitialize();
            choose();
            Assert.Equal(expected, Screen.Resolution);
        }

        // On the last display, 1366 by 768, 480p fits and 1440p does not. Small began inactive and
        // Large active, so both have to be written.
        resolution.Check();
        Assert.Equal((true, false), (world.Find("Small").Active, world.Find("Large").Active));
    }

    [WorldFact]
    public void ASizeThatNoLongerFitsGivesWayAndADuplicateChangesNothing()
    {
        using var world = TestWorld.WithScene(Overlay);
        Lifetime.Destroy(world.Find("Second"));
        world.RunSeconds(1.2f);
        ScreenResolution.Instance!.Set_HD_720p();

        Screen.ReportSize(800, 600);
        // The fit is not checked on every frame: the old size still stands after 0.4 seconds and
        // has given way after 0.7.
        world.RunSeconds(0.4f);
        Assert.Equal((1280, 720), Screen.Resolution);
        world.RunSeconds(0.3f);
        Assert.Equal((800, 600), Screen.Resolution);
    }

    [WorldFact]
    public void TheDisplayChoicesOfTheLastLaunchAreRestored()
    {
        using var world = new TestWorld(Boot.Game);
        // The choices must be stored before the world first runs, as the game reads them while it
        // starts.
        Persistence.Player.SetInt("Display.Size", (int)ScreenSize._360p);
        Persistence.Player.SetBool("Display.FullScreen", true);
        world.RunUntil(() => MainScene.Started);
        world.RunSeconds(1.2f);
        Assert.Equal(((640, 360), true), (Screen.Resolution, Screen.FullScreen));
    }
}
