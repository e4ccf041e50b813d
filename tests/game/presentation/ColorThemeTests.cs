/*
 * Checks how a theme's colours reach the camera, fog, light, materials and canvas graphics, and
 * that later changes arrive too. The tests build a small scene around themes/base, let frames run
 * so that the theme's frame step can paint, and compare the resulting colours. Nothing asks the
 * theme to repaint, so a frame has to pass between a change and its check.
 */
using System.Reflection;

namespace Ostrevan.Tests.Presentation;

public sealed class ColorThemeTests
{
    /// <summary>
    /// Red, green and blue stand for horizon, sun and lift, so a wrong source shows up as a wrong
    /// colour. Painter has no graphic of its own and colours Other through MyGraphic.
    /// </summary>
    [WorldFact]
    public void AThemePaintsTheMainCameraTheAirTheMaterialsAndEveryVisibleRole()
    {
        using var world = TestWorld.WithScene("""
            Theme:
              template: themes/base
              horizon: "#f00"
              sun: "#0f0"
              lift: "#00f"
              fog: [11, 99]
            View: { template: view, active: false, components: [FogControl] }
            Screen:
              template: ui/canvas
              children:
                Own: { components: [Image, ColorFxUi: { ColorId: Background }] }
                Other: { components: [Image] }
                Painter: { components: [ColorFxUi: { ColorId: Obstacle, MyGraphic: Other }] }
            """);
        var (red, green, blue) = (new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0f, 0f, 1f));
        var own = world.Find<Image>("Screen/Own");
        // The view starts inactive, so the theme has to reach a camera that appears only after the
        // scene is loaded.
        world.Find("View").Active = true;
        world.Run(2);
        Assert.Equal((red, red, 99f), (Camera.Main!.Background, RenderSettings.FogColor, RenderSettings.FogEnd));
        Assert.Equal(green, world.Find<Light>("Theme/Sun").Color);
        Assert.Equal(blue, ContentLibrary.Load<Material>("materials/themed/obstacle")!.Color);
        Assert.Equal((red, blue), (own.Color, world.Find<Image>("Screen/Other").Color));
        // Measured once everything is painted: a frame step with nothing new to paint must not
        // allocate.
        Assert.Equal(0, TestWorld.Allocation(world.Find<ColorThemeFx>("Theme").FrameStep));

        // The new role turns the image from red to blue, but only once its canvas is shown. The
        // hidden case has to come first, since a shown frame would already have painted it.
        own.Entity.Require<ColorFxUi>().SetRunner();
        foreach (var (isShown, color) in new[] { (false, red), (true, blue) })
        {
            world.Find<Canvas>("Screen").Enabled = isShown;
            world.Run();
            Assert.Equal(color, own.Color);
        }
    }

    [WorldFact]
    public void OneChangeOfTheThemeRecoloursAMenuButtonButNotAColouredOne()
    {
        using var world = TestWorld.WithScene("""
            Theme: { template: themes/base }
            View: { template: view, components: [FogControl] }
            Screen:
              template: ui/canvas
              children:
                Plain: { template: menus/button, term: Menus/Back }
                Go: { template: menus/button, term: Menus/Back, look: Go, position: [0, 200, 0] }
            """);
        world.Run(2);
        var (plain, go) = (world.Find<Image>("Screen/Plain"), world.Find<Image>("Screen/Go"));
        // The theme's own blue is checked first, so that red below proves a change.
        Assert.Equal(new Color(0x2f / 255f, 0x6f / 255f, 0xe4 / 255f), plain.Color);

        // As an animation of the theme would.
        var red = new Color(1f, 0f, 0f);
        // The fields are private and found by name. Renaming one makes GetField return null, and
        // the test then fails here with an exception.
        typeof(ColorThemeFx).GetField("_uiColorButtonBg", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(world.Find<ColorThemeFx>("Theme"), red);
        typeof(ColorThemeFx).GetField("_uiColorButtonText", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(world.Find<ColorThemeFx>("Theme"), red);
        world.Run();
        Assert.Equal(red, plain.Color);
        Assert.Equal(red, world.Find<Label>("Screen/Plain/Text").Color);
        // The Go look keeps its image white, so the theme's button colour must not tint it.
        Assert.Equal(Color.White, go.Color);
    }

    [WorldFact]
    public void TheBaseThemeLeavesNoRoleInvisible()
    {
        using var world = TestWorld.WithScene("Theme: { template: themes/base }");
        var theme = world.Find<ColorThemeFx>("Theme");
        // ColorOf may return null, and null compared with 0 is false, so a role without a colour
        // fails like a transparent one. Reading the enum covers roles added later.
        Assert.All(Enum.GetValues<ColorFxId>(), role => Assert.True(theme.ColorOf(role)?.A > 0f));
    }
}
