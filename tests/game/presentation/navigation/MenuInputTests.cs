/*
 * Drives keyboard, mouse, gamepad and touch input into small scenes and checks which events
 * arrive, what is selected and what is lit. Several tests share the scene in Pads, where each pad
 * carries an EventRecorder; they act, run frames and compare EventRecorder.Take with the exact
 * sequence. The others build scenes of buttons or a collider and read the selection, the tints or
 * a click counter. Take also clears the record, so each comparison covers only what happened since
 * the one before.
 */
namespace Ostrevan.Tests.Ui;

public sealed class MenuInputTests
{
    /// <summary>
    /// A takes the left 40 percent and B the right 40 percent, which leaves a gap between them
    /// where a pointer is on neither.
    /// </summary>
    private const string Pads = """
        Events: { template: ui/event-system, first: Canvas/A }
        Canvas:
          template: ui/canvas
          children:
            A: { components: [UiRect: { Anchor: [0, 0, 0.4, 1] }, Image, EventRecorder] }
            B: { components: [UiRect: { Anchor: [0.6, 0, 1, 1] }, Image, EventRecorder] }
        """;

    [WorldFact]
    public void AHeldDirectionRepeatsAfterADelayAndANewPressMovesAtOnce()
    {
        using var world = TestWorld.WithScene(Pads);
        Inputs.Keyboard.Press(Key.Right);
        world.RunSeconds(0.48f);
        Assert.Equal("A Right", EventRecorder.Take());
        // The first 0.48 seconds hold only the move of the press itself; by 0.81 seconds the delay
        // is over and three moves in all have... repeats have followed.
        world.RunSeconds(0.33f);
        Assert.Equal("A Right, A Right, A Right", EventRecorder.Take());

        Inputs.Keyboard.Release(Key.Right);
        world.Tap(Key.Up, Key.Up);
        // Escape goes down first, but no frame runs before Enter is tapped; both are handled in
        // the same frame, where submit comes before cancel.
        Inputs.Keyboard.Press(Key.Escape);
        world.Tap(Key.Enter);
        Assert.Equal("A Up, A Up, A submit, A cancel", EventRecorder.Take());

        // A stick pushed halfway does not count as a direction, even when it is held for a second.
        Inputs.Connect(new Gamepad()).Move(GamepadAxis.LeftStickX, 0.5f);
        world.RunSeconds(1f);
        Assert.Equal("", EventRecorder.Take());
    }

    [WorldFact]
    public void PointersClickCountAndDropAndLeaveTheSelectionAlone()
    {
        using var world = TestWorld.WithScene(Pads);
        var (a, b) = (world.PointOn("Canvas/A"), world.PointOn("Canvas/B"));
        world.Click("Canvas/B");
        world.Click("Canvas/B");
        // The pause ends the run of clicks, so the third click counts as 1 again and not as 3.
        world.RunSeconds(0.3f);
        world.Click("Canvas/B");
        Assert.Equal("B enter, B click 1, B click 2, B click 1", EventRecorder.Take());

        world.Drag(b, a);
        // The drop reaches the target before the source hears that its drag has ended.
        Assert.Equal("B exit, A enter, B drag, A drop, B end drag", EventRecorder.Take());

        // In one long frame a click still lands where it was made.
        Inputs.Mouse.Tap(MouseButton.Left);
        // The midpoint lies in the gap between the pads. The pointer leaves A before a frame has
        // seen the click, yet A must get it.
        Inputs.Mouse.MoveTo((a + b) / 2f);
        world.Run(2);
        Assert.Equal("A click 1, A exit", EventRecorder.Take());

        var screen = Inputs.Connect(new Touchscreen());
        // The finger is down and up again before a frame runs, and the tap must still give a
        // complete enter, click and exit.
        screen.Touch(0, b);
        screen.Lift(0);
        world.Run(2);
        Assert.Equal("B enter, B click 1, B exit", EventRecorder.Take());
        Assert.Equal("A", world.SelectedName);
    }

    /// <summary>A list once showed the item under the mouse and the one the keys had reached, both lit.</summary>
    [WorldFact]
    public void OneItemIsLitAtATimeTheOneUnderTheMouseOrAfterAKeyTheSelection()
    {
        using var world = TestWorld.WithScene("""
            Events: { template: ui/event-system, first: Canvas/A }
            Canvas:
              template: ui/canvas
              components: [Column]
              children:
                A: { template: ui/button }
                B: { template: ui/button }
                C: { template: ui/button }
            """);
        static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
        // Waits for the tints to settle, then names each button whose colour differs from its
        // normal one or whose ring is visible. The 0.01 leaves room for rounding.
        string Lit()
        {
            world.RunSeconds(0.3f);
            return string.Join(' ', Scenes.FindAll<Button>()
                .Where(button => Vector4.Distance(Channels(button.Target!.Tint), Channels(button.Colors.Normal)) > 0.01f
                    || button.Ring!.Tint.A > 0.01f)
                .Select(button => button.Entity.Name));
        }

        Inputs.Mouse.MoveTo(world.PointOn("Canvas/C"));
        string pointed = Lit();
        // Pointing at C has not moved the selection from A, so Down leads to B, and the light goes
        // there although the mouse still rests on C.
        world.Tap(Key.Down);
        string keyed = Lit();
        Inputs.Mouse.MoveTo(world.PointOn("Canvas/C", y: 0.6f));
        string pointedAgain = Lit();
        // The mouse leaves the buttons, so the light falls back to B, which is still selected.
        Inputs.Mouse.MoveTo(Vector2.One);
        Assert.Equal(("C", "B", "C", "B", "B"), (pointed, keyed, pointedAgain, Lit(), world.SelectedName));
    }

    [WorldFact]
    public void LosingFocusEndsTheDragAndSilencesTheMenu()
    {
        using var world = TestWorld.WithScene(Pads);
        Inputs.Mouse.MoveTo(world.PointOn("Canvas/A"));
        Inputs.Mouse.Press(MouseButton.Left);
        Inputs.Mouse.MoveTo(world.PointOn("Canvas/A", 0.2f));
        world.Run(2);

        Application.ReportFocus(false);
        // These keys arrive without focus and must leave no trace in the record.
        world.Tap(Key.Enter, Key.Down);
        Application.ReportFocus(true);
        // The drag already ended with the loss of focus, so the late release must bring neither a
        // click nor a drop.
        Inputs.Mouse.Release(MouseButton.Left);
        world.Run();

        Assert.Equal("A enter, A drag, A end drag", EventRecorder.Take());
    }

    [WorldFact]
    public void AMenuThatOpensWithoutFocusGetsItsSelectionWhenFocusReturns()
    {
        using var world = TestWorld.WithScene(Pads);
        Application.ReportFocus(false);
        // Switching the event system off and on makes it open anew while the window has no focus.
        world.Find("Events").Active = false;
        world.Find("Events").Active = true;
        world.Run();
        Assert.Null(world.SelectedName);

        Application.ReportFocus(true);
        world.Run();
        Assert.Equal("A", world.SelectedName);
    }

    /// <summary>
    /// Locked cannot be used and Hidden is not active, so both are passed over. An empty setting
    /// goes to Near, the next usable button below, while a list goes to its first usable entry,
    /// Far. With Auto off and nothing usable the selection stays on Start, unless AutoOnMissing
    /// allows the automatic search after all.
    /// </summary>
    [WorldTheory]
    [InlineData("{}", "Near")]
    [InlineData("{ Selectables: [Locked, Hidden, Far] }", "Far")]
    [InlineData("{ Auto: false, Selectables: [Locked, Hidden] }", "Start")]
    [InlineData("{ Auto: false, Selectables: [Locked], AutoOnMissing: true }", "Near")]
    public void AMoveGoesToTheFirstPreferredWidgetThatCanBeReached(string down, string expected)
    {
        using var world = TestWorld.WithScene($$"""
            Canvas:
              template: ui/canvas
              components: [Column]
              children:
                Start: { template: ui/button, components: [CatchFocus, UINavigation: { _down: {{down}} }] }
                Locked: { template: ui/button, components: [CanvasGroup: { Interactable: false }] }
                Near: { template: ui/button }
                Hidden: { template: ui/button, active: false }
                Far: { template: ui/button }
            Events: { active: false, components: [EventSystem, StandardInputModule] }
            """);
        // The event system starts only once the buttons exist, so that Start can take the focus
        // when it does.
        world.Find("Events").Active = true;
        world.Run();

        world.Tap(Key.Down);

        Assert.Equal(expected, world.SelectedName);
    }

    [WorldFact]
    public void AMenuSelectsItsFirstElementEachTimeItOpensAndReportsItsButtonsState()
    {
        using var world = TestWorld.WithScene(Pads + """

            Menu:
              components:
                - EventSystemFirstEntitySelector: { FirstElement: Canvas/B }
                - Button: { Interactable: false }
                - InteractableChangedEvent:
                    _becameInteractable: [Canvas/B.Note(on)]
                    _becameNonInteractable: [Canvas/B.Note(off)]
            """);
        // The selector's choice wins over the event system's own first element, which is A.
        Assert.Equal("B", world.SelectedName);
        EventSystem.Current!.Select(null);
        world.Find("Menu").Active = false;
        world.Find("Menu").Active = true;
        world.Run();
        Assert.Equal("B", world.SelectedName);

        // The button is already not interactable, yet setting it so again is reported; the start
        // and the reopening of the menu add no entry.
        world.Find<InteractableChangedEvent>("Menu").SetInteractable(false);
        world.Find<InteractableChangedEvent>("Menu").SetInteractable(true);
        Assert.Equal("B off, B on", EventRecorder.Take());
    }

    [WorldFact]
    public void AColliderIsClickedByTheMouseOrByItsShortcut()
    {
        using var world = TestWorld.WithScene("""
            Events: { template: ui/event-system }
            Camera: { tag: MainCamera, components: [Camera] }
            Box: { position: [0, 0, 10], components: [BoxCollider, ColliderClick, ButtonClick] }
            """);
        int clicks = 0;
        world.Find<ColliderClick>("Box").AddListener(() => clicks++);

        // Press and release must both be on the box, which fills the middle of the screen: leaving
        // it or arriving on it with the button down is no click.
        world.Drag(Screen.Size / 2f, Vector2.One);
        world.Drag(Vector2.One, Screen.Size / 2f);
        Assert.Equal(0, clicks);
        world.Drag(Screen.Size / 2f, Screen.Size / 2f);
        world.Tap(Key.Enter);
        // The shortcut can be switched off as a whole, so the second Enter adds nothing: one mouse
        // click and one key press make 2.
        ButtonClickController.IsEnabled = false;
        world.Tap(Key.Enter);
        Assert.Equal(2, clicks);
    }
}
