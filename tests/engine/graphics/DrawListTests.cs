/*
 * Builds worlds from YAML, lets a DrawList collect them and checks what would be drawn: which
 * instances are in which pass, how they are batched and how shadow maps are placed. After a change
 * the tests call Build again before they read the passes. Places turns a pass into world
 * positions, by which the tests tell things apart. xUnit makes a new object for each test, so
 * tests do not share _list.
 */
namespace Ostrevan.Tests.Graphics;

public sealed class DrawListTests
{
    /// <summary>
    /// The camera stands at the origin and looks along +Z; at 90 degrees, half the view's height
    /// equals the distance. The blank last line ends the text with a line break, so that tests can
    /// append entities.
    /// </summary>
    private const string Stage = """
        Eye: { components: [Camera: { FieldOfView: 90 }] }
        Sun: { rotation: [90, 0, 0], components: [Light] }

        """;

    private const string Cube = "Mesh: { Parts: [{ box: 1 }] }";

    private readonly DrawList _list = new();

    [WorldFact]
    public void ScreenPointsRaysAndTheProjectionAgree()
    {
        using var world = TestWorld.WithScene(
            "Eye: { position: [1, 2, 3], rotation: [0, 90, 0], components: [Camera: { FieldOfView: 90 }] }");
        var camera = Camera.Main!;
        var point = new Vector3(11f, 7f, -2f);

        var onScreen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.View.ToClip);
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());

        // Seen from the camera, the point is 10 ahead, 5 up and 5 to the right. Half the view's
        // height is 10 at that depth, so on a 1280 x 720 screen it lies 0.5 * 360 = 180 pixels
        // right of and above the centre (640, 360).
        AssertNear(new Vector3(820f, 540f, 10f), onScreen);
        AssertNear(new Vector3(180f / 640f, 0.5f, 10f), new Vector3(clip.X / clip.W, clip.Y / clip.W, clip.W));
        AssertNear(point, camera.ScreenToWorldPoint(onScreen));
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }

    [WorldFact]
    public void OnlyWhatIsInViewIsVisibleButUnseenThingsStillCastShadows()
    {
        using var world = TestWorld.WithScene(Stage + $$"""
            Ahead: { position: [0, 0, 10], components: [MeshRenderer: { {{Cube}}, Shadows: Off }] }
            Above: { position: [0, 40, 10], components: [MeshRenderer: { {{Cube}} }] }
            Ghost: { position: [2, 0, 10], components: [MeshRenderer: { {{Cube}}, Shadows: ShadowsOnly }] }
            Fogged: { position: [0, 0, 500], components: [MeshRenderer: { {{Cube}} }] }
            """);
        var ahead = world.Find<Renderer>("Ahead");

        _list.Build();
        Assert.Equal((true, false), (ahead.IsVisible, world.Find<Renderer>("Above").IsVisible));
        // Ahead is drawn but casts nothing, and Ghost the reverse. Above is at height 40 where the
        // view ends at 10, yet still casts. Fogged, at 500, is in neither list.
        Assert.Equal([new Vector3(0f, 0f, 10f)], Places(_list.Opaque));
        Assert.Equal([new Vector3(0f, 40f, 10f), new Vector3(2f, 0f, 10f)], Places(_list.Cascades[0].Casters));

        // No Build comes between the changes below, so IsVisible has to answer for the present
        // poses and camera.
        ahead.Transform.Position = new Vector3(0f, 0f, -10f);
        Assert.False(ahead.IsVisible);
        Camera.Main!.Transform.Rotate(Vector3.UnitY, 180f);
        Assert.True(ahead.IsVisible);
        Camera.Main.Enabled = false;
        Assert.False(ahead.IsVisible);
    }

    [WorldFact]
    public void TheFastestLevelPullsTheFogInAndLeavesOutWhatItHides()
    {
        using var world = TestWorld.WithScene(Stage + $$"""
            Air: { components: [Atmosphere: { FogStart: 50, FogEnd: 200 }] }
            Far$(z):
              repeat: { z: [100, 130, 160, 190, 230] }
              position: [0, 0, $z]
              components: [MeshRenderer: { {{Cube}} }]
            """);

        (int Level, float[] Drawn)[] cases =
        [
            (Quality.Best, [100f, 130f, 160f, 190f]),
            (3, [100f, 130f, 160f, 190f]),
            (Quality.Fastest, [100f, 130f]),
        ];
        foreach (var (level, drawn) in cases)
        {
            Quality.Level = level;
            _list.Build();
            // At the fastest level the box at 130 stays and the one at 160 goes, so with a fog end
            // of 200 this has to be roughly between 0.65 and 0.8.
            float reach = Quality.Current.FogReach;
            Assert.Equal((50f * reach, 200f * reach), (RenderSettings.DrawnFogStart, RenderSettings.DrawnFogEnd));
            Assert.Equal(drawn, Places(_list.Opaque).Select(place => place.Z).Order());
        }
    }

    [WorldFact]
    public void OverridesKeepInstancingAndTransparentThingsComeFarthestFirst()
    {
        using var world = TestWorld.WithScene(Stage + $$"""
            Solid$(i): { repeat: 2, position: [$i, 0, 10], components: [MeshRenderer: { {{Cube}} }] }
            Glass$(z):
              repeat: { z: [5, 9, 7] }
              position: [0, 0, $z]
              components: [MeshRenderer: { {{Cube}}, Materials: { Blending: Alpha, DoubleSided: $(z == 7) } }]
            """);
        var (renderer, block) = (world.Find<Renderer>("Solid1"), new PropertyBlock());
        block.SetColor("_Color", Color.Red);
        block.SetFloat("_VCIntensity", 0.5f);
        renderer.SetOverrides(block);
        // Slot 0 has no overrides yet, so this empties the block. The renderer must hold its own
        // copy of the earlier values, as 0.5 still shows up in the result.
        renderer.GetOverrides(block, slot: 0);
        block.SetColor("_Color", Color.Blue);
        renderer.SetOverrides(block, slot: 0);

        _list.Build();

        Assert.False(block.Has(ShaderProperty.VertexColorIntensity));
        // The slot's blue wins over the renderer's red, while the intensity, which the slot lacks,
        // still comes from the renderer. Both cubes stay in one batch.
        Assert.Equal(
            [(Color.White, 1f), (Color.Blue, 0.5f)],
            Assert.Single(_list.Opaque.Batches.ToArray()).Instances.ToArray()
                .Select(i => (i.Color, i.VertexColorIntensity)));
        Assert.Equal([9f, 7f, 5f], Places(_list.Transparent).Select(place => place.Z));

        // Changing Material here must affect this renderer alone, although both cubes began with
        // the same look.
        renderer.Material.Color = Color.Green;
        Assert.Equal(Color.White, world.Find<Renderer>("Solid0").MaterialOf(0).Color);
    }

    [WorldFact]
    public void ALodGroupShowsOneLevelByDistanceAndNoneBeyondTheLast()
    {
        using var world = TestWorld.WithScene(Stage + $$"""
            Prop:
              components:
                - LodGroup: { Levels: [{ ScreenHeight: 0.1, Renderers: Fine }, { ScreenHeight: 0.02, Renderers: Coarse }] }
              children:
                Fine: { position: [1, 0, 0], components: [MeshRenderer: { {{Cube}} }] }
                Coarse: { position: [2, 0, 0], components: [MeshRenderer: { {{Cube}} }] }
            """);

        // The limits fit a screen height of 1 / distance: 1/9 = 0.11 is above 0.1, 1/11 = 0.09
        // lies between the two levels, and 1/51 = 0.0196 is just under 0.02. The X position tells
        // which level was drawn: 1 is Fine, 2 is Coarse.
        foreach (var (distance, shown) in new (float, float[])[] { (9f, [1f]), (11f, [2f]), (51f, []) })
        {
            world.Find("Prop").Transform.Position = new Vector3(0f, 0f, distance);
            _list.Build();
            Assert.Equal(shown, Places(_list.Opaque).Select(place => place.X));
        }
    }

    [WorldFact]
    public void AStaticBatchFollowsItsRootAndLetsGoOfWhatChanges()
    {
        using var world = TestWorld.WithScene(Stage + """
            Root:
              components: [StaticBatchUtility]
              children:
                Box$(i):
                  repeat: 5
                  position: [$i, 0, 10]
                  components: [MeshRenderer: { Mesh: { Parts: [{ box: $(1 + i / 10) }] } }]
            """);
        world.Find("Root").Transform.Position = Vector3.UnitZ;
        Assert.Equal([5], BoxesInEachDrawCall());

        var block = new PropertyBlock();
        block.SetColor("_Color", Color.Red);
        world.Find<Renderer>("Root/Box0").SetOverrides(block);
        world.Find<Renderer>("Root/Box1").Enabled = false;
        world.Find("Root/Box2").Transform.Translate(Vector3.UnitY);
        // Box0 and Box2 are now drawn alone, Box1 not at all, and Box3 and Box4 stay together.
        Assert.Equal([1, 1, 2], BoxesInEachDrawCall());

        Lifetime.DestroyNow(world.Find("Root"));
        Assert.Empty(BoxesInEachDrawCall());

        // A box has 6 faces of 2 triangles, so 36 indices; a merged mesh of five has 180. The
        // counts are sorted, so the order of the batches does not matter.
        int[] BoxesInEachDrawCall()
        {
            _list.Build();
            return [.. _list.Opaque.Batches.ToArray().Select(batch => batch.Key.Mesh.Indices.Length / 36).Order()];
        }
    }

    [WorldFact]
    public void ASkinnedMeshFollowsItsBonesAndBlendShapesInItsBoundsAndWhenBaked()
    {
        using var world = TestWorld.WithScene("""
            Figure:
              position: [0, 0, 10]
              components:
                - SkinnedMeshRenderer: { Mesh: { Parts: [{ box: 1 }, { box: 1, bone: Hand, poses: { Up: { at: [0, 4, 0] } } }] } }
              children: { Arm: { children: { Hand: { position: [3, 0, 0] } } } }
            """);
        var (figure, baked) = (world.Find<SkinnedMeshRenderer>("Figure"), new Mesh());

        figure.SetBlendShapeWeight(0, 50f);
        figure.Bake(baked);

        // A weight of 50 is half of the pose's 4, so the second box rises by 2, and its bone moves
        // it to x = 3. It then spans 2.5 to 3.5 in x and 1.5 to 2.5 in y; the first box gives the
        // lower corner. The shared mesh itself keeps its size of 1.
        var local = Bounds.FromMinMax(new Vector3(-0.5f), new Vector3(3.5f, 2.5f, 0.5f));
        Assert.Equal(local, baked.Bounds);
        Assert.Equal(local with { Center = local.Center + new Vector3(0f, 0f, 10f) }, figure.Bounds);
        Assert.Equal(Vector3.One, figure.Mesh!.Bounds.Size);
    }

    [WorldFact]
    public void ShadowTexelsKeepTheirPlaceInTheWorldAsTheCameraMovesAndTurns()
    {
        using var world = TestWorld.WithScene(Stage.Replace("[90, 0, 0]", "[50, 30, 0]"));
        var before = TexelOfOrigin();

        Camera.Main!.Transform.SetPose(new Vector3(1.234f, 0.5f, 3.21f), Quaternion.Euler(10f, 33f, 0f));
        var shift = TexelOfOrigin() - before;

        // Had the grid not moved at all, the check for whole texels below would pass without
        // proving anything.
        Assert.True(shift.Length() > 1f);
        Assert.True((shift - Vector2.Round(shift)).Length() < 0.01f, $"{shift}");

        Vector2 TexelOfOrigin()
        {
            _list.Build();
            // The translation is where the world's origin lands, and clip space runs from -1 to 1
            // across the map, so half the map's size turns it into texels: 0.5 on a map of 2048
            // would be 512.
            return _list.Cascades[0].ToClip.Translation.AsVector2() * Quality.Current.ShadowMapSize / 2f;
        }
    }

    [WorldFact]
    public void AStreetWithAHundredFiguresTakesFewDrawCallsAndNoMemory()
    {
        using var world = new TestWorld();
        world.Load("scenes/samples/street");

        foreach (int level in (int[])[Quality.Best, Quality.Fastest])
        {
            Quality.Level = level;
            _list.Build();
            // The Build before this one is not measured, so memory taken once for the new level
            // does not count.
            Assert.Equal(0, TestWorld.Allocation(_list.Build));
            Assert.InRange(_list.DrawCalls, 1, 300);
            Assert.Equal(100, _list.Opaque.Batches.ToArray().Where(b => b.Key.IsSkinned).Sum(b => b.Instances.Length));
        }
    }

    /// <summary>
    /// Keeps the order of batches and instances, on which the farthest-first check relies.
    /// </summary>
    private static Vector3[] Places(DrawPass pass) =>
        [.. pass.Batches.ToArray().SelectMany(batch => batch.Instances.ToArray()).Select(i => i.ToWorld.Translation)];

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} instead of {expected}");
}
