/*
 * Runs the tool scenes as a user would, by clicking their widgets in a whole game launched through
 * ToolWorld, and reads the outcome from labels, materials, the clock and the list of loaded
 * scenes. Each test builds its own world and disposes it at the end. The clustering test needs no
 * scene and builds its stars in a bare TestWorld.
 */
using Ostrevan.Benchmark;
using Ostrevan.Tests.Shell;

namespace Ostrevan.Tests.DevTools;

public sealed class ToolSceneTests
{
    [WorldTheory]
    [InlineData(0, "levels/00")]
    [InlineData(1, "scenes/map-level")]
    public void TenReloadsLeaveNoMoreEntitiesOrHandlesThanTheFirst(int progress, string reloaded)
    {
        using var tools = new ToolWorld("debug-intro", progress: progress);
        var button = tools.World.Find<Button>("Steps/Next");
        Step("Load Main Scene");
        // The main scene is loaded but not yet active here, and the clock stands until the next
        // step activates it.
        Assert.Equal(0f, Clock.Scale);
        Step("Activate Main Scene");
        Assert.Equal(1f, Clock.Scale);

        // The first round sets the baseline; a reload that left a single entity or handle behind
        // would make a later count differ.
        var first = Cycle();
        for (int i = 1; i < 10; i++)
            Assert.Equal(first, Cycle());

        (int Entities, int Handles) Cycle()
        {
            tools.World.RunUntil(() => Launched.LoadedScenes.Contains(reloaded));
            tools.World.Run(10);
            Step("Unload Scenes");
            Step("Unload Assets");
            Assert.Equal(["scenes/devtools/debug-intro", "scenes/main"], Launched.LoadedScenes);
            // Counted between unloading and the next load, when just the tool's scene and the main
            // scene remain, so that the reloaded level does not enter the numbers. Load Map then
            // starts the next round.
            var left = (Scenes.FindAll<Transform>(includeInactive: true).Count, Catalog.OpenHandles);
            Step("Load Map");
            return left;
        }

        void Step(string label)
        {
            // One button serves all steps and changes its label, so a click is sent only once it
            // is active again and shows the expected step.
            tools.World.RunUntil(() => button.Entity.Active);
            tools.World.Run();
            Assert.Equal(label, button.Entity.GetInChildren<Label>()!.Text);
            tools.Click(button);
        }
    }

    [WorldFact]
    public void TheBenchmarkCountsItsCallsAndRefusesBadCounts()
    {
        using var tools = new ToolWorld("benchmark");
        (string Iterations, string Instances, string End)[] cases =
        [
            ("7", "3", "AbstractVirtualInterface\nCounter: 21"), ("7", "-3", "Counter: 0"),
            ("x", "y", "Invalid iteration count"), ("1", "y", "Invalid instances count"),
        ];
        foreach (var (iterations, instances, end) in cases)
        {
            tools.World.Find<InputField>("Benchmark/Splitter/Controls/Iterations").Text = iterations;
            tools.World.Find<InputField>("Benchmark/Splitter/Controls/Instances").Text = instances;
            tools.Click(tools.World.Find<Button>("Benchmark/Splitter/Controls/Run"));
            Assert.EndsWith(end, tools.World.Find<Label>("Benchmark/Splitter/Output").Text);
        }

        var splitter = Scenes.Find<DraggableScreenSplitter>()!;
        // A drop at 0.52 stays there, while one at 0.505 snaps to the middle. The lower anchor
        // lies 0.01 below the centre, at 0.51 and 0.49.
        foreach (var (to, centre) in new[] { (0.52f, 0.52f), (0.505f, 0.5f) })
        {
            tools.Drag(splitter, Screen.Size * to);
            Assert.Equal(centre - 0.01f, splitter.MyTransform.AnchorMin.X, 1e-4f);
        }
    }

    [WorldFact]
    public void TheControlsTesterPretendsADeviceAndAScheme()
    {
        using var tools = new ToolWorld("controls-test");
        tools.Click(tools.World.Find<Button>("Tester/Looks/TvOS"));
        tools.Click(tools.World.Find<Button>("Tester/Schemes/TouchScreenTilt"));
        Assert.Equal(ControlPlatform.tvOS, App.Instance.Controls.ControlPlatform);
        Assert.True(tools.World.Find("Display/Touch/One").Active, "Any touch scheme gives the preferred one.");
    }

    [WorldFact]
    public void SelectedBlocksGetTheirOwnColourBackAndTheStopwatchWraps()
    {
        using var tools = new ToolWorld("demos");
        Assert.Equal((1f, "scenes/devtools/demos"), (Clock.Scale, Assert.Single(Launched.LoadedScenes)));
        var blocks = tools.World.Find("Blocks").GetAllInChildren<Renderer>();
        (blocks[0].Material.Color, blocks[1].Material.Color) = (Color.Red, Color.Green);
        var pixels = Array.ConvertAll(blocks, block => Camera.Main!.WorldToScreenPoint(block.Transform.Position));
        tools.Click(pixels[0].AsVector2());
        Inputs.Mouse.MoveTo(pixels[1].AsVector2());
        tools.World.Run(2);
        // The clicked block is blue and the one under the pointer cyan, which hides the colours
        // given above.
        Assert.Equal((Color.Blue, Color.Cyan), (blocks[0].Material.Color, blocks[1].Material.Color));
        // A second click on the selected block must not make blue its remembered colour; the click
        // near the screen's corner then leaves both blocks in their own.
        tools.Click(pixels[0].AsVector2());
        tools.Click(Vector2.One);
        Assert.Equal((Color.Red, Color.Green), (blocks[0].Material.Color, blocks[1].Material.Color));

        // 61 hours and 59.5 seconds show as 01:00:59: the hours wrap and the fraction is cut. The
        // half second leaves room for the time that the next step adds.
        Scenes.Find<StopwatchTime>()!.theTime = 61 * 3600 + 59.5f;
        tools.World.Run();
        Assert.Equal("01:00:59", tools.World.Find<Label>("Screen/Card/Watch").Text);
        tools.Click(tools.World.Find<Button>("Screen/Card/Buttons/Print"));
        Assert.Matches("Go1 = .*Block0.*T2 = .*Block1", tools.World.Logged[^1].Message);
    }

    [WorldFact]
    public void ChainsOfNeighboursFormClustersAndLoneStarsAreNoise()
    {
        using var world = new TestWorld();
        // Two stars at 20 and 21 already form a cluster, so the minimum of 2 counts the star
        // itself. Stars 0 and 3 lie further apart than 1.5 but are joined through those between
        // them.
        var clusterer = new Entity().Add<DbscanClusterer>(c => (c.MinimumNeighboursAmount, c.Epsilon) = (2, 1.5f));
        var stars = new[] { 0f, 1f, 2f, 3f, 10f, 20f, 21f }
            .Select(x => new Entity().Add<Star>(star => star.Transform.Position = new Vector3(x, 0f, 0f))).ToList();
        Assert.Equal([1, 1, 1, 1, -1, 2, 2], clusterer.GetClusteredStars(stars).Select(star => star.ClusterNumber));
        Assert.Equal([stars[4]], stars.Where(star => star.IsNoise));
    }
}
