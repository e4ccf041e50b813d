/*
 * Plays the map by keyboard, gamepad and mouse and checks what is selected, which levels start,
 * what the cards say and how the ground moves. A test launches to the map with a given progress,
 * sends input, lets time run and reads the result through MapDriver or from the scene. Use and
 * Type wait after each input, so that the next one meets a map that has had time to react.
 */
using Ostrevan.Tests.Ui;
using static Ostrevan.Tests.Shell.Launched;
using static Ostrevan.Tests.Shell.MapDriver;

namespace Ostrevan.Tests.Shell;

public sealed class MapSelectionTests
{
    private const string PlayButton = "Interface/Panel/Play";

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Device
    {
        Keyboard,
        Gamepad,
        Mouse,
    }

    [WorldTheory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Mouse)]
    public void EachDeviceAloneWalksTheRoadAndStartsOnlyOpenLevels(Device device)
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 3);
        var pad = Inputs.Connect(new Gamepad());
        // Sends a step through the one device under test, as a key, a button or a click on a
        // widget, so a pass cannot lean on another device.
        void Use(Key key, GamepadButton button, string widget)
        {
            if (device == Device.Keyboard)
                Inputs.Keyboard.Tap(key);
            else if (device == Device.Gamepad)
                pad.Tap(button);
            else
                world.Click(widget);
            world.RunSeconds(0.3f);
        }

        Assert.Equal(["Finished", "Opened", "Locked", "Locked"], new[] { 2, 3, 4, 21 }.Select(world.SignOf));
        Use(Key.Right, GamepadButton.Right, "Interface/Panel/Next");
        Use(Key.Enter, GamepadButton.South, PlayButton);
        // One step right of level 3 is level 4, still locked, so the attempt to start it leaves
        // the game on the map.
        Assert.Equal((4, LevelController.OnMap), (Selected, Levels.PlayingLevel));
        Assert.Equal("Locked", world.Find<Label>($"{PlayButton}/Text").Text);

        Use(Key.Left, GamepadButton.Left, "Interface/Panel/Previous");
        Use(Key.Left, GamepadButton.Left, "Interface/Panel/Previous");
        // Single also checks that just one LevelText exists, and its parent node must be the
        // selected level.
        Assert.Equal(2, Scenes.FindAll<LevelText>().Single().Entity.GetInParents<MapLevel>()!.LevelNumber);
        Use(Key.Enter, GamepadButton.South, PlayButton);
        Assert.Equal(2, Levels.PlayingLevel);
    }

    [WorldFact]
    public void EndlessModeOpensAtTheRoadsEndOnceTheStoryIsOver()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 21);
        Assert.Equal((20, "Completed"), (Selected, world.SignOf(21)));

        // 3725 s is 1 * 3600 + 2 * 60 + 5, hence the 1 h 02 min 05 s below.
        Levels.GetLevelSettings(21).Persistent.Saved.Playtime = 3725;
        // The first step reaches 21, the second finds no further level, so the selection stays
        // there and Next is hidden.
        Type(world, Key.Right, Key.Right);
        Assert.Equal("1 h 02 min 05 s", world.CardText(21, "Time/Value"));
        Assert.False(world.Find<Label>("Levels/Level21/Card/Face/Time/Value").Layout.IsOverflowing);
        Assert.Equal(
            (true, false), (world.Find("Interface/Panel/Previous").Active, world.Find("Interface/Panel/Next").Active));
        world.Tap(Key.Enter);
        Assert.Equal(21, Levels.PlayingLevel);
    }

    /// <summary>
    /// In Arabic the card once showed a fraction goal first and kept the time of the language before a switch.
    /// </summary>
    [WorldFact]
    public void TheCardFollowsASwitchOfLanguageAtOnceAndReadsItsFiguresAsTheHudDoes()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 3);
        Levels.GetLevelSettings(2).Persistent.Saved.Playtime = 62;
        Type(world, Key.Left);
        float X(string path) => world.Find<UiRect>($"Levels/Level2/Card/Face/{path}").ScreenArea.Center.X;
        (string, bool, bool) Card()
        {
            var time = world.Find<Label>("Levels/Level2/Card/Face/Time/Value").Layout.Characters;
            // A first character that stands to the right of the last one means that the line runs
            // from right to left, as it must in Arabic only.
            return (world.CardText(2, "Time/Value"), time[0].X > time[^1].X,
                X("Missions/Runners/Numbers/Count") < X("Missions/Runners/Numbers/Goal"));
        }

        Localization.Code = "ar";
        world.Run();
        var arabic = Card();
        Localization.Code = "en";
        world.Run();
        Assert.Equal([("1 د 02 ث", true, true), ("1 min 02 s", false, true)], [arabic, Card()]);
    }

    [WorldFact]
    public void AMenuOverTheMapHasTheKeysAndTheMouseUntilItCloses()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 3);
        var start = world.Focus;
        // Up and Enter open the settings; the two Left after them and the drag must not reach the
        // map.
        Type(world, Key.Up, Key.Enter, Key.Left, Key.Left);
        world.Drag(Screen.Size * 0.05f, Screen.Size * 0.1f);
        Assert.True(world.Find("Menus/Settings").Active);
        Assert.Equal(start, world.Focus);

        Type(world, Key.Escape, Key.Down, Key.Escape);
        Assert.True(world.Find("Menus/Quit").Active && !world.Find("Menus/Settings").Active);
        // One Left leads from 3 to 2, which also shows that the two pressed in the menu did not
        // move the selection.
        Type(world, Key.Escape, Key.Left, Key.Enter);
        Assert.Equal(2, Levels.PlayingLevel);
    }

    [WorldFact]
    public void ClickingANodeSelectsItAndItsChaptersCrowdComesRunning()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 8);
        var firstChapter = Scenes.FindAll<Runner>()
            .First(runner => runner.RunnerPointType == RunnerPointType.MapChapter1);
        var (rest, node) = (firstChapter.Target.Position, world.Find("Levels/Level10").Transform.Position);
        var pixel = Camera.Main!.WorldToScreenPoint(node + Vector3.Up * 5f).AsVector2();
        // A drag that ends where it starts amounts to a click.
        world.Drag(pixel, pixel);
        // One runner dies as the crowd sets off; at the end 20 living ones must still be there, 10
        // of them at the chosen chapter.
        Scenes.FindAll<Runner>().Last().Die();
        world.RunSeconds(4f);

        var runners = Scenes.FindAll<Runner>().FindAll(runner => runner.State != RunnerState.Dead);
        var harbour = runners.FindAll(runner => runner.RunnerPointType == RunnerPointType.MapChapter2);
        Assert.Equal((10, 20, 10), (Selected, runners.Count, harbour.Count));
        Assert.All(harbour, runner => Assert.InRange(Vector3.Distance(runner.Target.Position, node), 2f, 15f));
        Assert.All(runners, runner => Assert.Equal(RunnerState.Waiting, runner.State));
        Assert.Equal(rest, firstChapter.Target.Position);
        Assert.True(world.Find("Crowd/Terrace").Active && !world.Find("Crowd/Stroll").Active);
    }

    [WorldFact]
    public void TheGroundFollowsADragAsFarAsTheBorderAndSpringsBack()
    {
        using var data = new TemporaryFolder();
        using var world = OnMap(data.Path, progress: 2);
        var (start, grip) = (world.Focus, Screen.Size * 0.6f);
        var seenAt = Camera.Main!.WorldToScreenPoint(start);
        world.Drag(grip, grip + new Vector2(100f, 30f));
        world.RunSeconds(2f);
        // The point that was in focus must move on the screen about as far as the mouse did, 100
        // by 30 pixels, and stay there after the release.
        var shift = Camera.Main.WorldToScreenPoint(start) - seenAt;
        Assert.InRange(shift.X, 90f, 110f);
        Assert.InRange(shift.Y, 24f, 36f);

        // The button stays down for 200 steps of 20 pixels, 4000 in all. Pulling the ground to the
        // right takes the focus to negative X, where it must stop within the last tenth before the
        // limit.
        Inputs.Mouse.Press(MouseButton.Left);
        for (int frame = 0; frame < 200; frame++)
        {
            Inputs.Mouse.MoveTo(Inputs.Mouse.Position + new Vector2(20f, 0f));
            world.Run();
        }

        float most = AppSettings.Instance.Map.MaxRectOffset;
        Assert.InRange(world.Focus.X, -most, -most * 0.9f);
        Inputs.Mouse.Release(MouseButton.Left);
        world.RunSeconds(2f);
        // Two seconds after the release the focus is back within half a unit of zero.
        Assert.InRange(world.Focus.X, -0.5f, 0f);
    }

    private static void Type(TestWorld world, params Key[] keys)
    {
        foreach (var key in keys)
        {
            world.Tap(key);
            world.RunSeconds(0.5f);
        }
    }
}
