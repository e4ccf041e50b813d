/*
 * Feeds simulated keyboard, mouse and gamepad input, and raised game events, to input nodes and
 * compares the notes their outlets leave in a recorder. Each test describes its nodes in a Graph,
 * changes a device, runs one or two frames with After and checks the text taken from the log.
 * Taking empties the log, so each assertion sees only what came since the one before. Numbers that
 * are overwritten rather than noted are read from the Values component beside the recorder.
 */
using System.Reflection;

namespace Ostrevan.Tests.Wiring;

public sealed class InputNodeTests
{
    /// <summary>
    /// Graph loads these beside the scene, so nodes and tests reach the same action or event by a
    /// key such as test/a/Back.
    /// </summary>
    private static readonly (string, string) Assets = ("test/a", """
        assets:
          Back: { asset: InputAction, Bindings: [keyboard/escape, keyboard/q] }
          Move: { asset: InputAction, Kind: Direction, Left: keyboard/j, Up: keyboard/i }
          Point: { asset: InputAction, Kind: PassThrough, Bindings: [mouse/position] }
          Stick: { asset: InputAction, Kind: Direction, Right: gamepad/leftStickX, Up: gamepad/leftStickY }
          Score: { asset: GameFloatEvent }
          Tint: { asset: GameColorEvent }
          Count: { asset: GameIntEvent }
          Word: { asset: GameStringEvent }
        """);

    [WorldFact]
    public void ButtonsKeepTheirActionOnAndEscapeCanExitToHomeInstead()
    {
        // Both nodes share one action, which is what makes switching it off delicate. The
        // application is booted because the test sets App.Instance.Controls.
        using var graph = new Graph("""
            - ButtonInput:
                _inputActionReference: test/a/Back
                _autoEnableInputAction: true
                _buttonDownEvent: [Log.Note(down)]
                _buttonUpEvent: [Log.Note(up)]
            - ButtonInputAllowExitToHome:
                _inputActionReference: test/a/Back
                _autoEnableInputAction: true
                _buttonDownEvent: [Log.Note(back)]
            """, boot: Boot.Application, files: Assets);
        Inputs.Keyboard.Tap(Key.Q);
        // A tap is a press and a release, and two frames are enough for both to be noted.
        Assert.Equal("down back up", graph.After(2));

        // Disabling this node must not switch off the action under the other one; the "back"
        // expected below proves that it still hears.
        graph.Node<ButtonInput>().Enabled = false;
        App.Instance.Controls.AllowExitToHome = true;
        Inputs.Keyboard.Tap(Key.Escape);
        // While exit to home is allowed, Escape is withheld from the node's own event.
        Assert.Equal("", graph.After(2));
        App.Instance.Controls.AllowExitToHome = false;
        Inputs.Keyboard.Tap(Key.Escape);
        Assert.Equal("back", graph.After(2));

        var last = graph.Node<ButtonInputAllowExitToHome>();
        last.Enabled = false;
        // The last node to let go switches the action off, since it was the nodes that had
        // switched it on.
        Assert.False(last.InputActionReference!.IsEnabled);
        last.InputActionReference.Enable();
        last.Enabled = true;
        last.Enabled = false;
        // This time the action was enabled from outside before the node came on, so the node must
        // leave it enabled.
        Assert.True(last.InputActionReference.IsEnabled);
    }

    [WorldFact]
    public void ADirectionIsTheStrongerAxisOrBothAndTheChoiceIsMadeWhenTheNodeStartsToHear()
    {
        const string outlets = "_autoEnableInputAction: true, _leftEvent: [Log.Note(left)], _upEvent: [Log.Note(up)], "
            + "_rightEvent: [Log.Note(right)], _downEvent: [Log.Note(down)], _noneEvent: [Log.Note(none)]";
        using var graph = new Graph($$"""
            - DirectionInput as straight: { _inputActionReference: test/a/Stick, {{outlets}} }
            - DirectionInput as diagonal: { _inputActionReference: test/a/Stick, _allowDiagonal: true, {{outlets}} }
            - DirectionVectorInput:
                _inputActionReference: test/a/Stick
                _allowDiagonal: true
                _signalValue: 2
                _valueEvent: [Vector.Vector]
            """, "Vector: { components: [Recorder, Values] }", files: Assets);
        var pad = Inputs.Connect(new Gamepad());
        var (straight, diagonal) = (graph.Node<DirectionInput>(0), graph.Node<DirectionInput>(1));
        var vectors = graph.World.Find<Recorder>("Vector");
        (float X, float Y, string Straight, string Diagonal, string Vector)[] cases =
        [
            (0.5f, 0.5f, "up", "right up", "2,2,0"),
            (0.6f, -0.3f, "right", "right down", "2,-2,0"),
            (-0.3f, -0.6f, "down", "left down", "-2,-2,0"),
            (-0.5f, 0.03f, "left", "left", "-2,0,0"),
            (0.03f, 0.04f, "none", "none", "0,0,0"),
        ];

        // The two direction nodes write to the same log, so only one is enabled at a time; the
        // vector node has a recorder of its own.
        diagonal.Enabled = false;
        foreach (var (x, y, straightNotes, diagonalNotes, vector) in cases)
        {
            // The tuple is evaluated from left to right, so Push has run its frames before the
            // vectors are taken. An equal push on both axes goes to the vertical one, a reading of
            // 0.03 counts as no push, and the vector node turns each axis into its sign times
            // _signalValue: (0.6, -0.3) gives 2,-2,0.
            Assert.Equal((x, y, straightNotes, vector), (x, y, Push(x, y), vectors.Take()));
            (straight.Enabled, diagonal.Enabled) = (false, true);
            Assert.Equal((x, y, diagonalNotes), (x, y, Push(x, y)));
            (straight.Enabled, diagonal.Enabled) = (true, false);
        }


        // A change of the setting waits for the node to hear the action anew.
        typeof(DirectionInputBase).GetField("_allowDiagonal", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(straight, true);
        Assert.Equal("up", Push(0.5f, 0.5f));
        straight.Enabled = false;
        straight.Enabled = true;
        // Re-enabling made the node read the changed setting, so the same push now reports both
        // axes.
        Assert.Equal("right up", Push(0.5f, 0.5f));

        // Each push is read once both axes are in place; a stick reads 0 within its dead zone.
        string Push(float right, float up)
        {
            pad.Move(GamepadAxis.LeftStickX, 0f);
            pad.Move(GamepadAxis.LeftStickY, 0f);
            pad.Move(GamepadAxis.LeftStickX, Deflection(right));
            graph.After(1);
            // After has just emptied the main log. This empties the vector one, which also holds
            // what the preceding push for the diagonal node left there.
            vectors.Take();
            pad.Move(GamepadAxis.LeftStickY, Deflection(up));
            return graph.After(1);
        }

        // Undoes the dead zone, so that the stick reads the wanted value. If the dead zone were
        // 0.2, a wanted 0.5 would need 0.2 + 0.8 * 0.5 = 0.6. The sign is put back at the end
        // because the zone is measured on the absolute value.
        static float Deflection(float value) =>
            MathF.CopySign(Gamepad.DeadZone + (1f - Gamepad.DeadZone) * MathF.Abs(value), value);
    }

    [WorldFact]
    public void ValuesOfActionsPointersAndGameEventsReachTheirOutlets()
    {
        using var graph = new Graph("""
            - VectorInput:
                { _inputActionReference: test/a/Stick, _autoEnableInputAction: true, _xScale: 2, _yScale: -1,
                  _valueEvent: [Log.Vector] }
            - GameColorEventInput: { _event: test/a/Tint, _response: [Log.Tint] }
            - GameEventIntInput: { _event: test/a/Count, _response: [Log.Whole] }
            - GameStringEventInput: { _event: test/a/Word, _response: [Log.Note] }
            - GameStringEventInput as muted: { _event: test/a/Word, _enable: false, _response: [Log.Note(muted)] }
            - MousePositionInput: { _interpolator: { Mode: Direct }, _xEvent: [Mouse.Number], _yEvent: [Mouse.Number] }
            - ButtonInputObsolete:
                { _interpolator: { Mode: Direct }, _buttonDownEvent: [Log.Note(down)], _buttonUpEvent: [Log.Note(up)],
                  _valueEvent: [Log.Size] }
            """, """
            Mouse: { components: [Recorder] }
            View: { components: [Camera] }
            Cursor:
              components:
                - FollowMouse: { _inputActionReference: test/a/Point, _autoEnableInputAction: true, distance: 5 }
            """, files: Assets);
        T Event<T>(string name) where T : class => ContentLibrary.Load<T>("test/a/" + name)!;
        var pad = Inputs.Connect(new Gamepad());
        (Action Send, string Notes)[] cases =
        [
            (() => pad.Move(GamepadAxis.LeftStickX, 1f), "2,0,0"),
            (() => pad.Move(GamepadAxis.LeftStickX, 0f), "0,0,0"),
            (() => Event<GameColorEvent>("Tint").Raise(Color.Red), "1,0,0,1"),
            (() => Event<GameIntEvent>("Count").Raise(3), "3"),
            (() => Event<GameStringEvent>("Word").Raise("hi"), "hi"),
            (() => graph.Node<GameEventIntInput>().Enabled = false, ""),
            (() => Event<GameIntEvent>("Count").Raise(4), ""),
        ];
        // The cases build on each other: the stick is centred after its push, and the count raised
        // after its node is disabled must leave no note. The muted node hears the same word as its
        // neighbour, so "hi" alone shows that it stays quiet.
        foreach (var (send, notes) in cases)
        {
            send();
            Assert.Equal(notes, graph.After(1));
        }

        // The named button "Jump" is the space bar.
        var mouse = graph.World.Find<Recorder>("Mouse");
        var held = graph.World.Find<Values>("Log");
        Inputs.Keyboard.Press(Key.Space);
        // The frames run before Size is read, again because the tuple is evaluated from left to
        // right.
        Assert.Equal(("down", 1f), (graph.After(2), held.Size));
        Inputs.Keyboard.Release(Key.Space);
        Assert.Equal(("up", 0f), (graph.After(2), held.Size));

        // Drops the positions noted so far, so that the check below cannot match an old one.
        mouse.Take();
        Inputs.Mouse.MoveTo(new Vector2(Screen.Width / 2f, Screen.Height / 4f));
        graph.World.Run(2);
        // Positions are reported as fractions of the screen, x before y. Only the end is compared,
        // since two frames may note more than one position.
        Assert.EndsWith("0.5 0.25", mouse.Take());
        // The z of 5 is the node's distance setting, so the cursor should sit on the plane five
        // units in front of the camera, under the pointer.
        var ahead = Camera.Main!.ScreenToWorldPoint(new Vector3(Screen.Width / 2f, Screen.Height / 4f, 5f));
        Assert.True(Vector3.Distance(ahead, graph.World.Find("Cursor").Transform.Position) < 0.01f);
    }

    [WorldFact]
    public void DirectionsPointersAndGameEventsStartChains()
    {
        using var graph = new Graph("""
            - DirectionInput:
                _inputActionReference: test/a/Move
                _autoEnableInputAction: true
                _leftEvent: [Log.Note(left)]
                _upEvent: [Log.Note(up)]
                _noneEvent: [Log.Note(none)]
            - DirectionVectorInput:
                _inputActionReference: test/a/Move
                _allowDiagonal: true
                _diagonalNormalized: true
                _valueEvent: [Log.Vector]
            - MouseButtonInput: { _buttonDownEvent: [Log.Note(press)], _buttonUpEvent: [Log.Note(release)] }
            - GameFloatEventOut: { _target: test/a/Score }
            - GameFloatEventInput: { _event: test/a/Score, _priority: 1, _response: [Log.Number] }
            - GameFloatEventInput as early: { _event: test/a/Score, _response: [Log.Note(early)] }
            """, """
            Screen:
              components: [UiRect, Canvas]
              children:
                Cursor:
                  scale: 2
                  components:
                    - UiRect
                    - Ostrevan.FollowMouseOverlay: { _inputActionReference: test/a/Point, _autoEnableInputAction: true }
            """, files: Assets);
        Inputs.Keyboard.Press(Key.J);
        Assert.Equal("left -1,0,0", graph.After(1));
        Inputs.Keyboard.Press(Key.I);
        Assert.Equal("up -0.71,0.71,0", graph.After(1));
        Inputs.Keyboard.ReleaseAll();
        // Only the end is compared, so a direction noted on the way to rest does not matter.
        Assert.EndsWith("none 0,0,0", graph.After(1));

        Inputs.Mouse.MoveTo(new Vector2(100f, 50f));
        Inputs.Mouse.Tap(MouseButton.Left);
        Assert.Equal("press release", graph.After(2));
        // The cursor has a scale of 2, which must not shift the point it is placed at.
        var cursor = graph.World.Find<UiRect>("Screen/Cursor").ToScreen.Translation;
        Assert.True(Vector2.Distance(cursor, new Vector2(100f, 50f)) < 0.01f, $"{cursor}");

        graph.Node<Ostrevan.Wiring.GameFloatEventOut>().input = 0f;
        // No frame is run, so the event must travel within the assignment, and a value of 0 must
        // be sent too. The node without a priority answers before the one with priority 1, though
        // it is listed after it; its note comes first and the number second.
        Assert.Equal("early 0", graph.Take());
    }

    [WorldFact]
    public void PolledInputsEaseTheirOwnNumbers()
    {
        using var graph = new Graph("""
            - AxisInput: { _interpolator: { Mode: Direct }, _valueEvent: [Log.Number] }
            - MouseButtonInput: { _onValue: 5, _interpolator: { Mode: Direct }, _valueEvent: [Log.Size] }
            """);
        // Read through a function because Size holds only the latest value and has to be fetched
        // again after each frame.
        var size = () => graph.World.Find<Values>("Log").Size;
        // Graph does not clear the log after loading, so this first reading covers whatever was
        // noted since the load as well as the frame itself.
        Assert.Equal(("0 0", 0f), (graph.After(1), size()));

        Inputs.Keyboard.Press(Key.D);
        Inputs.Mouse.Press(MouseButton.Left);
        // The D key drives the axis to 1 and the held button gives its _onValue of 5. Direct mode
        // lets both arrive within a single frame.
        Assert.Equal(("1", 5f), (graph.After(1), size()));

        Inputs.Keyboard.ReleaseAll();
        Inputs.Mouse.Release(MouseButton.Left);
        Assert.Equal(("0", 0f), (graph.After(1), size()));
    }
}
