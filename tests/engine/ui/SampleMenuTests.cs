/*
 * Plays through the sample menu scene with keyboard, gamepad and mouse, and checks the widgets'
 * values, the selection and the scrolling. Each test opens its own world, sends input through the
 * world's helpers or the devices, and reads the result by path. The steps of a test build on each
 * other: the selection, the typed text and the scroll position left by one are where the next
 * begins.
 */
namespace Ostrevan.Tests.Ui;

public sealed class SampleMenuTests
{
    private const string List = "Menu/Places/List";

    [WorldFact]
    public void TheKeyboardWorksEveryWidgetWhileTimeIsStopped()
    {
        using var world = OpenMenu();
        // The clock stands still for the whole test, so the navigation and the fading rings at the
        // end must not depend on scaled time.
        Clock.Scale = 0f;
        Assert.Equal("Play", world.SelectedName);

        world.Tap(Key.Down, Key.Enter);
        Assert.False(world.Find<ToggleButton>("Menu/Options/Music").IsOn);

        // S moves down as the arrow key does; the two Left taps then change a value that the
        // progress bar shows.
        world.Tap(Key.S, Key.Left, Key.Left);
        Assert.Equal(0.5f, world.Find<Image>("Menu/Progress/Bar").FillAmount, 1e-4f);

        var quality = world.Find<Dropdown>("Menu/Options/Quality");
        world.Tap(Key.Down, Key.Enter, Key.Up, Key.Escape);
        // Escape closes the list without taking the entry moved to, so the value is still 2, and
        // the selection returns to the dropdown.
        Assert.Equal((2, false, "Quality"), (quality.Value, quality.IsOpen, world.SelectedName));
        world.Tap(Key.Enter, Key.Down, Key.Down, Key.Enter);
        Assert.Equal((3, "Best"), (quality.Value, quality.Caption!.Text));

        // While typing, the keys that would navigate or submit are text.
        world.Tap(Key.Down, Key.Enter, Key.W, Key.Space);
        Inputs.Keyboard.Type("w x");
        world.Tap(Key.Backspace, Key.Enter);
        // The tapped W and Space leave no text; it comes from Type. Backspace removes the "x", and
        // Enter hands the rest to the title.
        Assert.Equal("w ", world.Find<Label>("Menu/Title").Text);
        world.Tap(Key.Enter, Key.Backspace, Key.Escape);
        // Escape drops the edit, so the space removed by Backspace is back.
        Assert.Equal("w ", world.Find<InputField>("Menu/Options/Name").Text);

        world.Tap(Key.Down, Key.Left);
        Assert.Equal("Quit", world.SelectedName);
        world.RunSeconds(0.5f);
        // The half second lets the rings settle: full on the selected button, gone from the field
        // that was left.
        Assert.Equal((1f, 0f), (RingOf("Buttons/Quit"), RingOf("Name")));

        float RingOf(string path) => world.Find<Image>($"Menu/Options/{path}/Ring").Tint.A;
    }

    [WorldFact]
    public void AGamepadWalksTheListWhichScrollsAlongAndKeepsOneChoice()
    {
        using var world = OpenMenu();
        var pad = Inputs.Connect(new Gamepad());
        List<string> changes = [];
        foreach (var toggle in world.Find<ToggleGroup>(List).Toggles)
            toggle.Changed.AddListener(isOn => changes.Add($"{toggle.Name} {isOn}"));

        pad.Tap(GamepadButton.Right);
        world.Run();
        Assert.Equal("Level0", world.SelectedName);
        // The stick stays pushed for the rest of the test, so the selection walks on by itself and
        // remains on Level13 while the button is tapped.
        pad.Move(GamepadAxis.LeftStickY, -1f);
        world.RunSeconds(3f);
        pad.Tap(GamepadButton.South);
        pad.Tap(GamepadButton.South);
        world.Run(2);

        // The old choice goes off before the new one comes on. The second tap on the chosen entry
        // changes nothing, so the group is never left without a choice.
        Assert.Equal(["Level0 False", "Level13 True"], changes);
        // With y at 0 this is the entry's lower edge, so the list has to have scrolled until the
        // whole entry shows.
        Assert.True(world.Find<UiRect>(List).ScreenArea.Contains(world.PointOn($"{List}/Content/Level13", y: 0f)));
    }

    [WorldFact]
    public void TheMouseWorksEveryWidgetWithoutMovingTheSelection()
    {
        using var world = OpenMenu();
        world.Click("Menu/Options/Music");
        Assert.False(world.Find<ToggleButton>("Menu/Options/Music").IsOn);

        // The end point lies far above the track, so a drag must hold on to its slider after
        // leaving it, with only x counting.
        world.Drag(world.PointOn("Menu/Options/Volume/Track"), world.PointOn("Menu/Options/Volume/Track", 0.25f, 9f));
        Assert.Equal(0.25f, world.Find<Slider>("Menu/Options/Volume").Value, 1e-3f);

        // Dragging the list by an entry scrolls it and does not choose the entry.
        string entry = $"{List}/Content/Level4";
        var before = world.PointOn(entry);
        world.Drag(before, before + new Vector2(0f, 60f));
        // The upper bound leaves room for the list to glide on after the release.
        Assert.InRange(world.PointOn(entry).Y - before.Y, 60f, 200f);
        Assert.False(world.Find<ToggleButton>(entry).IsOn);
        Inputs.Mouse.Scroll(new Vector2(0f, 30f));
        world.RunSeconds(1f);
        // The wheel brings the list back to where it began, which the thumb drag below relies on
        // for its distance.
        Assert.Equal(before.Y, world.PointOn(entry).Y, 0.1f);
        world.Drag(world.PointOn($"{List}/Bar/Thumb"), world.PointOn($"{List}/Bar/Thumb") - new Vector2(0f, 30f));
        // The content travels further than the 30 pixels of the thumb, as the whole list is mapped
        // onto a shorter bar.
        Assert.InRange(world.PointOn(entry).Y - before.Y, 50f, 62f);
        Assert.Equal("Play", world.SelectedName);

        // A click beside an open list only closes it.
        world.Click("Menu/Options/Quality");
        world.Click(entry);
        Assert.False(world.Find<Dropdown>("Menu/Options/Quality").IsOpen);
        Assert.False(world.Find<ToggleButton>(entry).IsOn);

        world.Click("Menu/Options/Name");
        Inputs.Keyboard.Type("Ada");
        world.Click("Menu/Options/Buttons/Continue");
        // Nobody pressed Enter: clicking elsewhere is enough to hand over the typed name.
        Assert.Equal("Ada", world.Find<Label>("Menu/Title").Text);
    }

    [WorldFact]
    public void ASteadyMenuAllocatesNothing()
    {
        using var world = OpenMenu();
        var picture = new DrawList();
        // The pointer rests on a widget, so hovering is part of the measured frames.
        Inputs.Mouse.MoveTo(world.PointOn("Menu/Options/Music"));

        Assert.Equal(0, TestWorld.Allocation(() =>
        {
            for (int frame = 0; frame < 30; frame++)
            {
                world.Run();
                picture.Build();
            }
        }));
        // At least one draw call proves that the menu was drawn at all; the upper bound keeps its
        // batching in check.
        Assert.InRange(picture.DrawCalls, 1, 30);
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static TestWorld OpenMenu()
    {
        var world = new TestWorld();
        world.Load("scenes/samples/menu");
        return world;
    }
}
