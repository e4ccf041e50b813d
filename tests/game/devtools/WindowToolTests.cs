/*
 * Drives the debug windows of a launched game with keys, clicks and drags, and reads back what
 * they show. Immediate-mode windows are checked through ToolWorld.Texts, the test panel through
 * its entities and stored preferences. Input comes before the reading, since the texts are those
 * that were last painted. The last test needs no game and calls the text trimmer directly.
 */
using Ostrevan.UI.Test;

namespace Ostrevan.Tests.DevTools;

public sealed class WindowToolTests
{
    [WorldFact]
    public void TheShippedConfigurationOpensNoTool()
    {
        // With null the list of startup templates is empty, so the keys that open the console and
        // the inspector elsewhere find nothing to open.
        using var tools = new ToolWorld(null);
        tools.Tap(Key.F12);
        tools.Tap(Key.R);
        Assert.Empty(ToolWorld.Texts);
        Assert.Null(Scenes.Find<TestUIPanel>(includeInactive: true));
    }

    [WorldFact]
    public void TheConsoleListsFiltersCollapsesAndFollowsTheNewestEntries()
    {
        using var tools = new ToolWorld("console");
        tools.World.RunUntil(() => MainScene.Started);
        Assert.Empty(ToolWorld.Texts);
        tools.Tap(Key.F12);
        // Removes what the launch has logged, so that the counts below cover these four entries
        // only.
        tools.Click("Clear");
        foreach (string message in new[] { "again", "again", "again" })
            Log.Warning(message);
        Log.Info("again");
        tools.World.Run();
        Assert.Equal(4, ToolWorld.Texts.Count("again"));

        tools.Click("Collapse");
        // Entries collapse by type as well as by text: three warnings and one info with the same
        // message give two rows, with counts 3 and 1.
        Assert.Equal(["again", "3", "again", "1"], ToolWorld.Texts[1..5]);
        tools.Click("Warning");
        Assert.Equal(1, ToolWorld.Texts.Count("again"));
        // The default passed is true, so false can only come from a stored choice.
        Assert.False(Persistence.Player.GetBool("Ostrevan.Terminal.LogType.Warning", true));

        var handler = Scenes.Find<Terminal>()!.LogHandler!;
        handler.MaxLogCount = 60;
        for (int i = 0; i < 100; i++)
            Log.Info($"line {i}");
        tools.World.Run(2);
        // Of 100 lines the newest 60 stay, so the oldest left is number 100 - 60 = 40, and the
        // four earlier entries are gone too.
        Assert.Equal(("line 40", 60), (handler.Logs[0].Message, handler.Logs.Count));
        Assert.Contains("line 99", ToolWorld.Texts);

        // Scrolled away from its end, the list stays where it is.
        Inputs.Mouse.MoveTo(Screen.Size / 2f);
        Inputs.Mouse.Scroll(new Vector2(0f, 3f));
        tools.World.Run(2);
        Log.Info("late");
        tools.World.Run(2);
        Assert.DoesNotContain("late", ToolWorld.Texts);
    }

    [WorldFact]
    public void TheInspectorShowsStoredFieldsAndExistsOnce()
    {
        using var tools = new ToolWorld("demos", "\"_runtimeInspector\": true,");
        // The configuration switch has already made an inspector, so this call must not add a
        // second.
        RuntimeInspectorFriend.Create();
        Assert.Single(Scenes.FindAll<ObjectInspector>());

        tools.Click("App");
        tools.Click(nameof(TimeController));
        Assert.Contains("_startMaximumDeltaTime", ToolWorld.Texts);
        Assert.Contains("0.1", ToolWorld.Texts);

        tools.Click(Scenes.Find<ObjectInspector>()!.Entity.GetInChildren<Button>()!);
        Assert.Empty(ToolWorld.Texts);
        tools.Tap(Key.R);
        Assert.NotEmpty(ToolWorld.Texts);
    }

    [WorldFact]
    public void TheTestPanelStaysOnScreenTunesOcclusionAndTakesOneSnapshot()
    {
        using var tools = new ToolWorld("test-panel");
        tools.World.RunUntil(() => Camera.Main?.Entity.Get<OcclusionEffect>() is not null);
        var handle = Scenes.Find<TestUIPanelShowHideButton>()!;
        // Looks parts up from the handle's parent, so paths start at the panel's root.
        T Part<T>(string path) where T : class => handle.Transform.Parent!.Find(path)!.Entity.Require<T>();

        tools.Drag(handle, new Vector2(Screen.Width / 2f, Screen.Height + 500f));
        // Dropped 500 pixels above the screen, the handle stops 36 of 1080 units below the top
        // edge, and that anchor, about 0.967, is what gets stored.
        Assert.Equal(1f - 36f / 1080f, Persistence.Player.GetFloat(handle.GetType().FullName + ".anchorMax.y"), 1e-4f);
        // The press and release of a drag must not count as the click that opens the panel below.
        Assert.False(Part<Transform>("Panel").Entity.Active);

        tools.Click(handle);
        tools.Click(Part<Button>("Panel/OpenOcclusion"));
        var effect = Camera.Main!.Entity.Require<OcclusionEffect>();
        Assert.Equal(effect.Radius, Part<Slider>("Views/Occlusion/Radius/Bar").Value);
        Part<DebugUISliderField>("Views/Occlusion/BlurPasses").InputFieldOnEndEdit("1,000");
        Part<DebugUISliderField>("Views/Occlusion/BlurPasses").InputFieldOnEndEdit("many");
        // Neither entry is kept as typed: the effect ends at 4 passes, and the field shows that
        // number instead of the last text.
        Assert.Equal((4, "4"), (effect.BlurPasses, Part<InputField>("Views/Occlusion/BlurPasses/Field").Text));

        tools.Click(Part<Button>("Panel/OpenMemory"));
        tools.Click(Part<ToggleButton>("Views/Memory/Managed"));
        tools.Click(Part<Button>("Views/Memory/Collect"));
        // Asks again while the first snapshot is under way; the single file found at the end shows
        // that this request made none.
        Part<TestUIPanelCollectMemoryDump>("Views/Memory").CollectMemoryDump();
        Assert.False(handle.Entity.GetInParents<CanvasGroup>()!.Interactable);
        SpinWait.SpinUntil(
            () =>
            {
                // The condition steps the world itself, because nothing else would advance it
                // while the test waits.
                tools.World.Run();
                return !Part<Transform>("Busy").Entity.Active;
            },
            TimeSpan.FromMinutes(5));
        Assert.True(new FileInfo(Assert.Single(Directory.GetFiles(tools.DataFolder, "*.snap"))).Length > 100_000);
    }

    [WorldFact]
    public void ATrimmedTextKeepsItsEndAndComesBackWhole()
    {
        using var world = new TestWorld();
        var (trimmer, style) = (new GUIContentTrimmer("levels/harbour/07"), GuiSkin.Button);
        (float Width, string Shown)[] cases =
        [
            (style.Measure("…our/07").X, "…our/07"), (0.5f, "…our/07"), (2f, "…"), (900f, "levels/harbour/07"),
        ];
        foreach (var (width, shown) in cases)
        {
            trimmer.Update(new Rect(0f, 0f, width, 20f), style);
            Assert.Equal(shown, trimmer.Content.Text);
        }
    }
}
