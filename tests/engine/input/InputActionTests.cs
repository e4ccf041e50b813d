/*
 * Checks how key, stick, touch and other device events become action events, axis values and
 * control schemes. Tests load a scene with one PlayerInput, subscribe to actions through Listen or
 * Find, queue device changes and then run frames, which deliver them. Subscribing has to come
 * before the input, because the lists hold just what fires afterwards. Expected lists therefore
 * pin both the content and the order of the events.
 */
namespace Ostrevan.Tests.Input;

public sealed class InputActionTests
{
    private const string Player = "Player: { components: [PlayerInput: { Actions: input/actions/All }] }";

    private static Keyboard Keys => Inputs.Keyboard;

    [WorldFact]
    public void TapsShorterThanAFrameArriveWholeAndInOrder()
    {
        using var world = TestWorld.WithScene(Player);
        var (jump, roll) = (Listen("Jump"), Listen("Roll"));

        // Both keys go down and up again before any frame runs, so reading the final key state
        // alone would miss them.
        Keys.Tap(Key.Space);
        Keys.Tap(Key.S);
        world.Run();
        Assert.True(Keys[Key.Space] is { WentDown: true, WentUp: true, IsPressed: false });
        world.Run();

        // Jump performs twice, on press and on release, and the release is performed before the
        // cancel. The second Run added no repeats.
        Assert.Equal(["Started 1", "Performed 1 PressOnly", "Performed 0 ReleaseOnly", "Cancelled 0"], jump);
        Assert.Equal(["Started 1", "Performed 1", "Cancelled 0"], roll);
        // The tapped S still shows on the axis after the second frame and is gone after the third,
        // so polling code gets to see a tap too.
        Assert.Equal(-1f, Inputs.Axis("Vertical"));
        world.Run();
        Assert.Equal(0f, Inputs.Axis("Vertical"));
    }

    [WorldFact]
    public void AButtonStaysHeldUntilItsLastControlIsReleased()
    {
        using var world = TestWorld.WithScene(Player);
        var roll = Listen("Roll");

        Keys.Press(Key.S);
        Keys.Press(Key.Down);
        // S and Down both drive Roll. Letting go of S while Down is held must bring neither a
        // cancel nor a second start.
        Keys.Release(Key.S);
        world.Run();
        Assert.Equal(["Started 1", "Performed 1"], roll);

        Keys.Release(Key.Down);
        world.Run();
        Assert.Equal("Cancelled 0", roll[^1]);
    }

    [WorldFact]
    public void AnAxisSumsItsControlsAndIsCancelledOnceWhenItsGamepadIsPulledOut()
    {
        using var world = TestWorld.WithScene(Player);
        var turn = Listen("Turn");
        var pad = Inputs.Connect(new Gamepad());

        // A deflection of 0.1 is too small to count: the list below starts with the A key.
        pad.Move(GamepadAxis.LeftStickX, 0.1f);
        Keys.Press(Key.A);
        Keys.Press(Key.D);
        // The sum goes -1 with A, 0 with A and D, 1 once A is up, and 0 once D is up. Reaching 0
        // cancels the action, so it starts twice here.
        Keys.ReleaseAll();
        world.Run();
        Assert.Equal(["Started -1", "Performed -1", "Cancelled 0", "Started 1", "Performed 1", "Cancelled 0"], turn);

        turn.Clear();
        // The stick value is rescaled: 0.575 is reported as 0.5, and full deflection as 1.
        pad.Move(GamepadAxis.LeftStickX, 0.575f);
        pad.Move(GamepadAxis.LeftStickX, 1f);
        world.Run();
        Inputs.Disconnect(pad);
        // Two frames, so that a cancel repeated in the second would show up in the list.
        world.Run(2);
        Assert.Equal(["Started 0.5", "Performed 0.5", "Performed 1", "Cancelled 0"], turn);
    }

    [WorldFact]
    public void EnablingPicksUpAHeldDirectionButNotAHeldButtonAndAMaskedActionHearsNothing()
    {
        using var world = TestWorld.WithScene(Player);
        var player = world.Find<PlayerInput>("Player");
        var (turn, jump, teleport) = (Listen("Turn"), Listen("Jump"), Listen("TeleportToggle"));
        // The mask is set on the action itself, so the tap of T below stays silent although the
        // player is enabled by then.
        player.Actions!.FindAction("Debug: Teleport")!.IsMasked = true;
        player.Enabled = false;
        Keys.Press(Key.D);
        Keys.Press(Key.Space);
        world.Run();

        // D is still down and starts Turn at once. Space is also down, but a held button is not
        // taken as a new press, and its release performs nothing either.
        player.Enabled = true;
        Keys.Release(Key.Space);
        Keys.Tap(Key.T);
        world.Run();
        // D has not been released, so Turn's final cancel comes from disabling the player, without
        // another frame.
        player.Enabled = false;

        Assert.Equal(["Started 1", "Performed 1", "Cancelled 0"], turn);
        Assert.Empty(jump.Concat(teleport));
    }

    [WorldFact]
    public void AHeldOffKeyCountsAgainOnlyOnceReleasedWhileTheOthersWorkAtOnce()
    {
        using var world = TestWorld.WithScene(Player);
        List<float> vertical = [];
        // Applies one change, runs a frame and records the axis, giving one entry per step.
        void Step(Action change)
        {
            change();
            world.Run();
            vertical.Add(Inputs.Axis("Vertical"));
        }

        Keys.Press(Key.S);
        Keys.Tap(Key.Enter);
        world.Run();
        // S is held, so the axis would read -1, and Enter was tapped for this frame. Holding off
        // silences both at once.
        Inputs.HoldOff("Vertical");
        Inputs.HoldOff("Submit");
        Assert.Equal((0f, false), (Inputs.Axis("Vertical"), Inputs.ButtonWentDown("Submit")));

        // W reads as a full 1, because the held-off S is left out of the sum; otherwise they would
        // cancel to 0. S counts again after its own release and a new press, the last step.
        Step(() => Keys.Press(Key.W));
        Step(() => Keys.Release(Key.W));
        Step(() => Keys.Release(Key.S));
        Step(() => Keys.Press(Key.S));
        Assert.Equal([1f, 0f, 0f, -1f], vertical);
    }

    [WorldFact]
    public void TheSchemeFollowsTheDeviceUsedLast()
    {
        using var world = TestWorld.WithScene(Player);
        var player = world.Find<PlayerInput>("Player");
        List<string> schemes = [];
        PlayerInput.SchemeChanged += input => schemes.Add(input.CurrentScheme);
        var pad = Inputs.Connect(new Gamepad(GamepadMake.Shapes));
        // Connecting a gamepad is not yet using it, so the scheme stays as it was.
        Assert.Equal("KeyboardMouse", player.CurrentScheme);
        // The best match wins although it is listed last, after a more general gamepad scheme.
        var best = player.Actions!.BestScheme(["Unknown", "GamepadOther", "GamepadDualShock"]);
        Assert.Equal("GamepadDualShock", best?.Name);

        Inputs.Connect(new TvRemote()).Tap(RemoteButton.Up);
        Inputs.Connect(new Touchscreen()).Touch(7, Vector2.One);
        // The accelerometer adds no entry to the schemes below, yet its reading is available at
        // the end.
        Inputs.Connect(new Accelerometer()).Report(Vector3.UnitZ);
        pad.Tap(GamepadButton.South);
        world.Run();
        Inputs.Disconnect(pad);
        Inputs.Mouse.Tap(MouseButton.Left);
        world.Run();

        Assert.Equal(["AppleTvRemote", "TouchScreen", "GamepadDualShock", "KeyboardMouse"], schemes);
        Assert.Equal(Vector3.UnitZ, Inputs.Acceleration);
    }

    [WorldFact]
    public void EachFingerIsReportedWithItsOwnId()
    {
        using var world = TestWorld.WithScene(Player);
        var screen = Inputs.Connect(new Touchscreen());
        List<(int, bool)> heard = [];
        Find("Press").Performed += context => heard.Add((context.Control.TouchId, context.IsPressed));
        Find("Press").Cancelled += context => heard.Add((context.Control.TouchId, context.IsPressed));

        screen.Touch(0, Vector2.One);
        screen.Touch(1, Vector2.One);
        screen.Lift(0);
        screen.Touch(0, Vector2.One);
        screen.Lift(1);
        world.Run(3);

        // Ids count touches, not fingers: finger 0 gets 1, finger 1 gets 2, and finger 0 gets 3
        // when it comes down again. A lift carries the id its touch began with.
        Assert.Equal([(1, true), (2, true), (1, false), (3, true), (2, false)], heard);
        Assert.Equal(3, Assert.Single(Inputs.Touches.ToArray()).Id);
    }

    /// <summary>
    /// Relies on the catalog handing out the same action that the scene's PlayerInput drives;
    /// handlers on a separate copy would hear nothing. Reading Result waits for the load.
    /// </summary>
    private static InputAction Find(string name) =>
        Catalog.LoadAssetAsync<InputAction>($"input/actions/{name}").Result!;

    /// <summary>
    /// Returns a live list that keeps filling as events fire. One handler serves all three phases,
    /// so their relative order is kept.
    /// </summary>
    private static List<string> Listen(string name)
    {
        List<string> heard = [];
        var action = Find(name);
        action.Started += Note;
        action.Performed += Note;
        action.Cancelled += Note;
        return heard;

        // Writes phase, value to two decimals and interaction, such as "Performed 1 PressOnly". An
        // interaction of None is dropped, and the invariant culture keeps the decimal point a
        // point.
        void Note(InputContext c) =>
            heard.Add(FormattableString.Invariant($"{c.Phase} {c.Value:0.##} {c.Interaction}").Replace(" None", ""));
    }
}
