namespace Ostrevan.Tests.Wiring;

public sealed class InputNodeTests
{
    private static readonly (string, string) Assets = ("test/a", """
        assets:
          Back: { asset: InputAction, Bindings: [keyboard/escape, keyboard/q] }
          Move: { asset: InputAction, Kind: Direction, Left: keyboard/j, Up: keyboard/i }
          Point: { asset: InputAction, Kind: PassThrough, Bindings: [mouse/position] }
          Score: { asset: GameFloatEvent }
        """);

    [WorldFact]
    public void ButtonsKeepTheirActionOnAndEscapeCanExitToHomeInstead()
    {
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
        Assert.Equal("down back up", graph.After(2));

        graph.Node<ButtonInput>().Enabled = false;
        App.Instance.Controls.AllowExitToHome = true;
        Inputs.Keyboard.Tap(Key.Escape);
        Assert.Equal("", graph.After(2));
        App.Instance.Controls.AllowExitToHome = false;
        Inputs.Keyboard.Tap(Key.Escape);
        Assert.Equal("back", graph.After(2));

        var last = graph.Node<ButtonInputAllowExitToHome>();
        last.Enabled = false;
        Assert.False(last.InputActionReference!.IsEnabled);
        last.InputActionReference.Enable();
        last.Enabled = true;
        last.Enabled = false;
        Assert.True(last.InputActionReference.IsEnabled);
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
        Assert.EndsWith("none 0,0,0", graph.After(1));

        Inputs.Mouse.MoveTo(new Vector2(100f, 50f));
        Inputs.Mouse.Tap(MouseButton.Left);
        Assert.Equal("press release", graph.After(2));
        var cursor = graph.World.Find<UiRect>("Screen/Cursor").ToScreen.Translation;
        Assert.True(Vector2.Distance(cursor, new Vector2(100f, 50f)) < 0.01f, $"{cursor}");

        graph.Node<Ostrevan.Wiring.GameFloatEventOut>().input = 0f;
        Assert.Equal("early 0", graph.Take());
    }

    [WorldFact]
    public void PolledInputsEaseTheirOwnNumbers()
    {
        using var graph = new Graph("""
            - AxisInput: { _interpolator: { Mode: Direct }, _valueEvent: [Log.Number] }
            - MouseButtonInput: { _onValue: 5, _interpolator: { Mode: Direct }, _valueEvent: [Log.Size] }
            """);
        var size = () => graph.World.Find<Values>("Log").Size;
        Assert.Equal(("0 0", 0f), (graph.After(1), size()));

        Inputs.Keyboard.Press(Key.D);
        Inputs.Mouse.Press(MouseButton.Left);
        Assert.Equal(("1", 5f), (graph.After(1), size()));

        Inputs.Keyboard.ReleaseAll();
        Inputs.Mouse.Release(MouseButton.Left);
        Assert.Equal(("0", 0f), (graph.After(1), size()));
    }
}
