/*
 * Renders a small stage off screen and checks single pixels or whole-picture measures against what
 * the scene's geometry predicts. Most tests build the stage with SmallStage, capture a picture and
 * read it through At, which takes a pixel or a point in the world. Scene, screen and quality are
 * shared state, so a picture must be captured after the change it is to show, and read while the
 * camera still stands where it was taken. The last test runs the playtest tool instead and looks
 * at the files it leaves.
 */
using Ostrevan.Desktop;

namespace Ostrevan.Tests.Desktop;

/// <summary>Everything that draws in this process is here, since there can be only one renderer at a time.</summary>
[Collection(nameof(RendererTests))]
public sealed class RendererTests
{
    /// <summary>
    /// A grey floor under a floating red slab, a glowing cube to its right and a glass pane to its left.
    /// </summary>
    private const string Stage = """
        Eye:
          position: [0, 4, -8]
          rotation: [20, 0, 0]
          components: [Camera: { Background: "#80c0ff" }, PostLayer, PostVolume: { SharedProfile: { Effects: [] } }]
        Air: { components: [Atmosphere: { FogColor: "#80c0ff", Zenith: "#0000ff", FogStart: 20, FogEnd: 60 }] }
        Sun: { rotation: [90, 0, 0], components: [Light] }
        Floor: { components: [MeshRenderer: { Mesh: { Parts: [{ box: [400, 2, 400], at: [0, -1, 0], color: "#aaa" }] } }] }
        Slab:
          components: [SkinnedMeshRenderer: { Mesh: { Parts: [{ box: [2, 0.4, 2], color: "#f00", bone: Bone }] } }]
          children: { Bone: { position: [0, 1.4, 0] } }
        Lamp:
          position: [4, 0.5, 0]
          scale: [-1, 1, 1]
          components: [MeshRenderer: { Mesh: { Parts: [{ box: 1, color: "#000" }] }, Materials: { Emission: [0, 3, 0] } }]
        Glass:
          position: [-4, 1, 0]
          components: [MeshRenderer: { Mesh: { Parts: [{ quad: 2 }] }, Materials: { Shader: Unlit, Blending: Alpha, Color: "#0000ff80" } }]
        """;

    [WorldFact]
    public void EveryQualityLevelShowsLightShadowEmissionGlassFogAndSky()
    {
        using var world = SmallStage();
        using var renderer = new OffscreenRenderer();

        // Best is the lowest number and Fastest the highest, so this walks through all levels.
        for (int level = Quality.Best; level <= Quality.Fastest; level++)
        {
            Quality.Level = level;
            var picture = renderer.Capture();

            var floor = At(picture, new Vector3(2f, 0f, -3f));
            Assert.InRange(floor.G, 160, 200);
            // The sun shines straight down, so the world's origin lies in the slab's shadow. It
            // must be clearly darker than the lit floor, yet not black.
            Assert.InRange(At(picture, Vector3.Zero).G, 90, floor.G - 25);
            // The bone lifts the slab to 1.4 and half its thickness is 0.2, so its top is at 1.6.
            Assert.True(At(picture, new Vector3(0f, 1.6f, 0f)) is { R: > 230, G: < 60 });
            // The lamp is black, so its green can only be emission, and at strength 3 that
            // saturates.
            Assert.True(At(picture, new Vector3(4f, 0.5f, -0.5f)) is { G: 255, R: < 100 });
            // The pane is blue at about half opacity, so it halves the red of the floor behind:
            // some 180 becomes about 90.
            Assert.True(At(picture, new Vector3(-4f, 1f, 0f)) is { R: > 70 and < 110, B: > 200 });
            // This far out, beyond FogEnd, the floor has wholly taken on the fog's colour,
            // #80c0ff.
            AssertNear(new Color32(128, 192, 255), At(picture, new Vector3(0f, 0f, 100f)));
            // The floor is one box far larger than the fog's depth: its fog must still grow with each pixel's depth,
            // 37.2 units there, through the fog as the quality level draws it.
            var hazy = At(picture, new Vector3(2f, 0f, 30f));
            // With a reach of 1 this is 17.2 / 40 = 0.43, so a floor red of 180 should fade to
            // about 158 on its way to 128.
            float haze = (37.2f / Quality.Current.FogReach - 20f) / 40f;
            Assert.InRange(hazy.R, floor.R + (128 - floor.R) * haze - 8f, floor.R + (128 - floor.R) * haze + 8f);
            // Rows are stored from the top, so this is the middle of the top row, where the sky
            // nears its blue zenith.
            Assert.True(picture.Colors[160] is { R: < 100, B: > 250 });
            // Other tests share the process, so the quietest of a few frames counts; a steady cost shows in each.
            Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => TestWorld.Allocation(renderer.Draw)));
        }
    }

    [WorldFact]
    public void EachPostEffectChangesThePictureInItsOwnWayAndLeavesItAloneWhenOff()
    {
        using var world = SmallStage();
        using var renderer = new OffscreenRenderer();
        Quality.Level = 3;
        var (camera, profile) = (Camera.Main!, world.Find<PostVolume>("Eye").Profile);
        // The reference for the comparisons below, so it has to be taken before any effect is
        // added.
        var plain = renderer.Capture();
        // The lamp's side is at x = 4.5 and its front at z = -0.5, so the first point is floor
        // that only a glow can brighten, and the second is floor close enough to be occluded.
        Vector3 besideLamp = new(5.2f, 0f, 0f), atLampsFoot = new(4f, 0f, -0.8f), slab = new(0f, 1.6f, 0f);
        (PostEffect Effect, Func<Texture, bool> Shows)[] cases =
        [
            (new Bloom { Intensity = 2f }, p => At(p, besideLamp).G > At(plain, besideLamp).G + 5),
            (new AmbientOcclusion { Intensity = 2f }, p => At(p, atLampsFoot).G < At(plain, atLampsFoot).G - 10),
            (new Vignette { Intensity = 0.5f }, p => p.Colors[^1].G < 40 && At(p, slab).R > 220),
            (new ColorGrading { Saturation = -100f }, p => At(p, slab).R == At(p, slab).G),
            (new ColorOverlay { Color = Color.Cyan }, p => At(p, slab) == (Color32)Color.Cyan),
            (new Grayscale { blend = 1f }, p => At(p, slab).R == At(p, slab).G),
            (new LensDistortion { Intensity = 80f }, p => Reds(p) > Reds(plain) * 1.5f),
            (new ChromaticAberration { Intensity = 1f }, p => Changed(p, plain) > 100),
            (new Sharpen { Intensity = 1f }, p => Harshness(p) > Harshness(plain) * 1.1f),
        ];

        foreach (var (effect, shows) in cases)
        {
            // Each effect replaces the one before, so its test sees it alone.
            profile.Effects = [effect];
            Assert.True(shows(renderer.Capture()), effect.GetType().Name);
            // Still listed but disabled, an effect must not alter a pixel.
            effect.Enabled = false;
            Assert.Equal(0, Changed(renderer.Capture(), plain));
        }

        // This occlusion is a component on the camera, not an effect of the profile. Its red tint
        // shows that it is the one drawing.
        var occlusion = camera.Entity.Add<OcclusionEffect>(own => (own.Tint, own.Intensity) = (Color.Red, 2f));
        Assert.True(At(renderer.Capture(), atLampsFoot) is var tinted && tinted.R > tinted.G + 10);
        (occlusion.FadeStart, occlusion.FadeLength) = (1f, 1f);
        // The fade now ends 2 units from the eye, while even the floor lies 4 below it, so the
        // occlusion should vanish. The same comparison shows that the deferred path draws the
        // stage as the usual one does.
        camera.RenderingPath = RenderingPath.Deferred;
        Assert.Equal(0, Changed(renderer.Capture(), plain));

        var layer = world.Find<PostLayer>("Eye");
        foreach (var mode in (Antialiasing[])[Antialiasing.FastApproximate, Antialiasing.Temporal])
        {
            // Twelve frames with a still camera give the temporal mode a history to blend.
            layer.Antialiasing = mode;
            Assert.True(Harshness(AfterFrames(12, 0f)) < Harshness(plain) * 0.9f, mode.ToString());
        }

        // Smoothing left on would itself differ from the plain picture in the check below.
        layer.Antialiasing = Antialiasing.None;
        profile.Effects = [new MotionBlur()];
        Assert.Equal(0, Changed(AfterFrames(2, 0f), plain));
        // The turn moves the camera for good, so the smeared picture is compared with a new one
        // from the same pose, not with the plain one.
        var smeared = AfterFrames(1, 5f);
        profile.Effects = [];
        Assert.True(Changed(smeared, renderer.Capture()) > 100);

        // The turn comes after the update and before the capture, so it falls between two drawn
        // frames. Every frame is rendered but only the last picture is returned, so the count must
        // be at least 1.
        Texture AfterFrames(int count, float degreesEach) => Enumerable.Range(0, count).Select(_ =>
        {
            world.Run();
            camera.Transform.Rotate(Vector3.UnitY, degreesEach);
            return renderer.Capture();
        }).ToList()[^1];

        static int Reds(Texture picture) => picture.Colors.ToArray().Count(pixel => pixel is { R: > 150, G: < 60 });
    }

    [WorldFact]
    public void TheOverlayStaysSharpAndUngradedAtALowRenderSizeAndShowsChangedTextures()
    {
        using var world = SmallStage();
        using var renderer = new OffscreenRenderer();
        // The scene turns wholly black, so any other colour in the picture comes from the overlay.
        world.Find<PostVolume>("Eye").Profile.Effects = [new ColorOverlay { Color = Color.Black }];
        Screen.SetResolution(64, 36, fullScreen: false);
        var image = new Texture(1, 2);
        // The first row is red and the second blue. The first is drawn uppermost, as the points at
        // y = 38 and y = 1 expect.
        image.Write(0, 0, 1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);
        var ramp = new Texture(2, 1, TextureFormat.Alpha);
        ramp.Write(0, 0, 2, 1, [0, 255]);
        Overlay.Drawing += overlay =>
        {
            overlay.AddRect(new Rect(0f, 0f, 40f, 40f), Color.White, image);
            overlay.AddRect(new Rect(50f, 0f, 10f, 10f), Color.Green);
            overlay.AddRoundedRect(new Rect(100f, 0f, 60f, 60f), Color.White, 20f, border: 4f, borderColor: Color.Red);
            // Lets through y from 10 up to but not including 20, hence white at (255, 15) and
            // black at (255, 20).
            overlay.Scissor = new Rect(200f, 10f, 100f, 10f);
            // Read linearly, the ramp is about 0.21, 0.41 and 0.61 at x = 235, 245 and 255. The
            // points below expect these to be outside the glyph, in its blue outline and in its
            // white body.
            overlay.AddQuads([Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f)], ramp);
        };

        // The scene is drawn at a fifth of the picture's width. An overlay stretched along with it
        // could not change from green at x = 59 to black at x = 60.
        var picture = renderer.Capture();
        (int X, int Y, Color Color)[] expected =
        [
            (20, 38, Color.Red), (20, 1, Color.Blue), (59, 5, Color.Green), (60, 5, Color.Black),
            (130, 30, Color.White), (102, 30, Color.Red), (102, 2, Color.Black),
            (235, 15, Color.Black), (245, 15, Color.Blue), (255, 15, Color.White), (255, 20, Color.Black),
        ];
        // Without the lower render size, the sharp edges would prove nothing.
        Assert.Equal((64, 36), Screen.RenderSize);
        Assert.All(expected, point => AssertNear(point.Color, At(picture, point.X, point.Y)));

        // The texture has been drawn once by now. Writing only its second row must turn blue to
        // green and leave the red row alone.
        image.Write(0, 1, 1, 1, [0, 255, 0, 255]);
        picture = renderer.Capture();
        AssertNear(Color.Red, At(picture, 20, 38));
        AssertNear(Color.Green, At(picture, 20, 1));

        static OverlayVertex Corner(float u, float v) =>
            OverlayVertex.Glyph(
                new Vector2(200f + u * 100f, v * 40f), Color.White, new Vector2(u, v), Color.Blue, 0.2f);
    }

    /// <summary>
    /// A window larger than the driver can draw over once crashed it. The picture keeps to the driver's limit, in the
    /// window's corner, and holds the whole scene and interface. One side suffices and costs little.
    /// </summary>
    [WorldFact]
    public void AWindowLargerThanTheDriverAllowsIsDrawnAsLargeAsItAllows()
    {
        using var world = SmallStage();
        using var renderer = new OffscreenRenderer();
        Screen.ReportSize(100_000, 24);
        Overlay.Drawing += overlay =>
        {
            // The width is read while drawing, so scissor and bar follow the size in force then,
            // not the one asked for.
            overlay.Scissor = new Rect(Screen.Width - 500f, 0f, 500f, 24f);
            overlay.AddRect(new Rect(0f, 0f, Screen.Width, 8f), Color.Green);
        };

        var picture = renderer.Capture();
        renderer.Draw();

        Assert.InRange(picture.Width, 4096, 99_999);
        Assert.Equal(24, picture.Height);
        AssertNear(Color.Green, At(picture, picture.Width - 1, 2));
        // One point lies above the bar, which is 8 high, and the other left of the scissor, which
        // spans the last 500 pixels. Both must show the scene behind.
        Assert.All([At(picture, picture.Width / 2, 20), At(picture, picture.Width - 600, 2)], sky => Assert.True(
            sky is { R: > 90, G: > 140, B: > 240 }, $"{sky} is no sky"));
    }

    [WorldFact]
    public void ATextInTheWorldHasABodyAndNothingAround()
    {
        using var world = SmallStage();
        using var renderer = new OffscreenRenderer();
        var ramp = new Texture(2, 1, TextureFormat.Alpha);
        ramp.Write(0, 0, 2, 1, [0, 255]);
        world.Find<Renderer>("Glass").SharedMaterial =
            new Material { Shader = Shading.Text, Texture = ramp };

        var picture = renderer.Capture();

        // The pane spans x from -5 to -3. At -3.6 the ramp is about 0.9, inside the text's body.
        // At -4.8 it is 0, so the lit floor shows through unchanged.
        AssertNear(Color.White, At(picture, new Vector3(-3.6f, 1f, 0f)));
        Assert.InRange(At(picture, new Vector3(-4.8f, 1f, 0f)).R, 160, 200);
    }

    /// <summary>A folder holds the pictures of one run: an earlier run's go, and a run beside it takes none.</summary>
    [Fact]
    public void ThePlaytestToolSavesPicturesOfTheAskedSizeAndASheet()
    {
        using var folder = new TemporaryFolder();
        // The tool must clear away the three pictures, even 07-35s.png, which the new run does not
        // overwrite, but keep the notes.
        foreach (string earlier in new[] { "01-5s.png", "07-35s.png", "sheet.png", "notes.txt" })
            File.WriteAllText(folder[earlier], "");
        string[] street = ["scene", "scenes/samples/street", "--shots", folder.Path, "--size", "200x100"];

        PlaytestTool.Run([.. street, "--seconds", "6"]);

        Assert.Equal(
            ["01-5s.png", "02-end.png", "notes.txt", "sheet.png"],
            Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        using var shot = SkiaSharp.SKBitmap.Decode(Path.Combine(folder.Path, "02-end.png"));
        Assert.Equal((200, 100), (shot.Width, shot.Height));
        // A blank or nearly empty picture would have far fewer colours.
        Assert.True(shot.Pixels.Distinct().Count() > 1000);

        // With the folder emptied, 01-5s.png can only come from the child started next, and shows
        // that it is at work there.
        Array.ForEach(Directory.GetFiles(folder.Path), File.Delete);
        // Its 600 seconds are meant to outlast the second run, which has to meet it still busy.
        using var first = ChildProcess.OfOurs(PlaytestTool.AssemblyName, [.. street, "--seconds", "600"]);
        // Gives up after 3000 waits of a tenth of a second, about five minutes, or as soon as the
        // child exits.
        for (int tries = 0; !File.Exists(folder["01-5s.png"]); tries++)
        {
            Assert.True(tries < 3000 && !first.HasExited, first.Errors);
            Thread.Sleep(100);
        }

        using var second = ChildProcess.OfOurs(PlaytestTool.AssemblyName, [.. street, "--seconds", "6"]);
        Assert.Equal(1, second.Wait());
        Assert.Contains($"[Error] Another run is taking pictures in {folder.Path}", second.Errors);
        Assert.False(first.HasExited, first.Errors);
    }

    /// <summary>
    /// The tests' pixel positions count on this size of 320 by 180.
    /// </summary>
    private static TestWorld SmallStage()
    {
        Screen.ReportSize(320, 180);
        return TestWorld.WithScene(Stage);
    }

    /// <summary>
    /// Here y counts up from the bottom while rows are stored from the top: in a picture 180 high,
    /// y = 0 reads row 179.
    /// </summary>
    private static Color32 At(Texture picture, int x, int y) =>
        picture.Colors[(picture.Height - 1 - y) * picture.Width + x];

    /// <summary>
    /// The point must be in view of the main camera as it stands now, or the index falls on a wrong
    /// pixel or outside the picture.
    /// </summary>
    private static Color32 At(Texture picture, Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return At(picture, (int)point.X, (int)point.Y);
    }

    private static float Distance(Color a, Color b) => (a - b).ToVector4().Length();

    /// <summary>
    /// The threshold is about 5 of 255 steps in one channel, which hides rounding. Pixels are
    /// paired by index, so both pictures must have the same size.
    /// </summary>
    private static int Changed(Texture a, Texture b) =>
        a.Colors.ToArray().Zip(b.Colors.ToArray()).Count(pair => Distance(pair.First, pair.Second) > 0.02f);

    /// <summary>Grows with the square of the steps between neighbouring pixels, so that smoothing lowers it.</summary>
    private static float Harshness(Texture picture) => picture.Colors.ToArray().Chunk(picture.Width)
        .Sum(row => row.Zip(row.Skip(1)).Sum(pair => MathF.Pow(Distance(pair.First, pair.Second), 2f)));

    /// <summary>
    /// Allows about 7 of 255 steps in a single channel, less in each if several are off.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual) =>
        Assert.True(Distance(expected, actual) < 0.03f, $"{actual} instead of {expected}");
}
