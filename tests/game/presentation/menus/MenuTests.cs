/*
 * Works the game's menus through simulated devices and checks which menu is open, what is selected
 * and what the choices did to settings, saves, the clock and the crowd. Most tests start a
 * TestStreet and bring the crowd to a place; those about saved games or platforms start the game
 * from a temporary data folder. A MenuHand presses widgets by name with one device and runs frames
 * through the callback it is given. Input takes effect only as frames run, so the order of
 * presses, runs and assertions matters.
 */
using Ostrevan.Playtest;
using Ostrevan.Tests.Gameplay;
using Ostrevan.Tests.Shell;
using Ostrevan.Tests.Ui;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Presentation;

public sealed class MenuTests
{
    /// <summary>
    /// Null when no menu is open, which the tests use as the sign that play has resumed.
    /// </summary>
    private static string? Open => Menu.Top?.Entity.Name;

    [WorldTheory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    [InlineData(InputKind.Mouse)]
    public void OneDeviceAloneWorksEveryMenu(InputKind kind)
    {
        using var street = new TestStreet("Finish: { template: play/finish, position: [0, 0, 120] }");
        var (world, user) = (street.World, AppSettings.Instance.User);
        var hand = new MenuHand(
            kind == InputKind.Gamepad
                ? Inputs.Connect(new Gamepad()) : kind == InputKind.Mouse ? Inputs.Mouse : Inputs.Keyboard,
            () => world.Run());
        void Press(params string[] widgets) => Array.ForEach(widgets, hand.Press);

        street.RunTo(30);
        hand.Pause();
        // Music and Sound are switched off by one press each, and the resolution is picked in a
        // menu of its own, which the next step back leaves.
        Press("Settings", "Music", "Sound", "Fps", "FullScreen", "Resolutions", "_360p");
        hand.GoBack();
        Press("Languages", "de");
        hand.GoBack();
        Assert.Equal((false, false, FpsSetting.Fps30, true), (user.MusicOn, user.SoundOn, user.Fps, Screen.FullScreen));
        Assert.Equal(((640, 360), "de"), (Screen.Resolution, Localization.Code));
        hand.GoBack();
        // "No" turns down the way to the map and leads back to the pause menu, where Restart can
        // then be pressed.
        Press("Map", "No", "Restart");
        Assert.Equal((null, 1f, true), (Open, Clock.Scale, TestStreet.Centre.Z < 5f));

        // ToList copies the crowd first, so that the loop does not depend on Runners staying
        // unchanged while its runners die.
        TestStreet.Crowd.Runners.ToList().ForEach(runner => runner.Die());
        world.RunUntil(() => Open == "GameOver");
        Press("Retry");
        world.RunUntil(() => Open == "Results", 20f);
        world.RunSeconds(3f);
        Assert.Equal("5/30", world.Find<Label>("Hud/Results/Card/Runners/Count").Text);
        Press("Continue");
        world.RunUntil(() => MenuWalk.NodeAtRest is not null, 60f);

        Press("Slots", "Slot2/Blank/New");
        // Widgets count slots from 1 and SlotIndex from 0, so Slot2 is index 1.
        Assert.Equal((1, 0, 0), (AppSettings.Cloud.SlotIndex, Levels.Progress, Levels.PlayingLevel));
        hand.Pause();
        Press("Settings", "Saves", "Load");
        world.RunUntil(() => MenuWalk.NodeAtRest is not null, 60f);
        // Loading returns to slot 0, whose progress is 1 from the level finished above, and also
        // ends the pause: the clock runs at 1 and no menu is left open.
        Assert.Equal((0, 1, 1f, null), (AppSettings.Cloud.SlotIndex, Levels.Progress, Clock.Scale, Open));

        Press("Slots", "Slot2/Summary/Remove", "No");
        Assert.True(AppSettings.Cloud[1].HasAnyData);
        Press("Slot2/Summary/Remove", "Yes");
        Assert.False(AppSettings.Cloud[1].HasAnyData);
        hand.GoBack();
        Press("Quit");
        // Quit only asks; the host gets its exit code of 0 once "Yes" is pressed.
        Assert.Null(world.Host.QuitRequest);
        Press("Yes");
        Assert.Equal(0, world.Host.QuitRequest);
    }

    [WorldFact]
    public void ThePauseHoldsTheCrowdAgainstTheMenusKeysAndGivesSlowMotionBack()
    {
        using var street = new TestStreet();
        var (world, time) = (street.World, App.Instance.TimeController);
        var hand = new MenuHand(Inputs.Keyboard, () => world.Run());
        street.RunTo(20);
        time.TimeScale = 0.5f;
        hand.Pause();
        var place = TestStreet.Centre;
        // Set during the pause, this value must neither move the crowd nor survive: the clock
        // returns to the 0.5 that held when the pause began.
        time.TimeScale = 0.7f;
        hand.Press("Quit");
        Assert.Contains("lost", Menu.Top!.Entity.GetInChildren<ConfirmationText>()!.Entity.Require<Label>().Text);
        hand.GoBack();
        Assert.Equal(("Paused", "Quit", place), (Open, EventSystem.Current!.Selected!.Name, TestStreet.Centre));

        street.Hold(Key.Space, 0.1f);
        hand.GoBack();
        // Four steps up lead from Quit to the entry that resumes play, and Space chooses it.
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Up, Key.Space })
        {
            street.Hold(key, 0.1f);
            world.Run(2);
        }

        // The Space that closed the menu must not reach the crowd as a jump, so the crowd is still
        // on the ground; only the fresh press below makes it jump.
        Assert.Equal((null, 0.5f, CrowdAction.Ground), (Open, Clock.Scale, TestStreet.Crowd.GetCrowdAction()));
        street.Hold(Key.Space, 0.2f);
        Assert.Equal(CrowdAction.Jump, TestStreet.Crowd.GetCrowdAction());
    }

    /// <summary>S rolls and moves down: a roll held as the crowd was lost took the focus off "Try again".</summary>
    [WorldFact]
    public void AKeyHeldAsAMenuOpensWaitsForItsReleaseWhileOtherKeysWorkAtOnce()
    {
        using var street = new TestStreet();
        var world = street.World;
        street.RunTo(20);
        Inputs.Keyboard.Press(Key.S);
        TestStreet.Crowd.Runners.ToList().ForEach(runner => runner.Die());
        world.RunUntil(() => Open == "GameOver");
        world.RunSeconds(1f);
        // S has been down since before the menu opened, and a whole second of holding it must not
        // move the selection off Retry.
        Assert.Equal(("GameOver", "Retry"), (Open, world.SelectedName));

        // Down works although S is still held. Up then returns to Retry, so that the release of S
        // and the new tap of S can be told apart: the first moves nothing, the second moves to
        // Map.
        world.Tap(Key.Down);
        string? fresh = world.SelectedName;
        world.Tap(Key.Up);
        Inputs.Keyboard.Release(Key.S);
        world.Run();
        string? released = world.SelectedName;
        world.Tap(Key.S);
        Assert.Equal(("Map", "Retry", "Map"), (fresh, released, world.SelectedName));
    }

    [WorldFact]
    public void AMinimisedWindowPausesTheLevelAndRestoringItLeavesThePauseMenuOpen()
    {
        using var street = new TestStreet();
        var world = street.World;
        street.RunTo(20);
        Application.ReportPause(true);
        world.RunSeconds(2f);
        // Read after two seconds minimised, so the comparison below shows that the crowd does not
        // set off in the second after the window is restored.
        var place = TestStreet.Centre;
        Application.ReportPause(false);
        world.RunSeconds(1f);
        Assert.Equal(("Paused", 0f, place), (Open, Clock.Scale, TestStreet.Centre));
    }

    [WorldFact]
    public void WithSeveralGamesThePlayerMustChooseOneByItsSummary()
    {
        using var data = new TemporaryFolder();
        // The third argument is the slot index, so these games fill the cards Slot1 and Slot3.
        SavedGame.Write(data.Path, 1, 0, (SlotSummary.PlayTimeKey, 89));
        SavedGame.Write(
            data.Path, 7, 2, (SlotSummary.LevelKey, 7), (SlotSummary.BossCountKey, 1), (SlotSummary.PlayTimeKey, 3599));
        using var world = Launched.Game(data.Path);
        var hand = new MenuHand(Inputs.Keyboard, () => world.Run());
        string Text(int slot, string path) =>
            world.Find<Label>($"Menus/Slots/Card/List/Slot{slot}/Summary/{path}").Text;
        hand.Settle();

        hand.GoBack();
        Assert.Equal("Slots", Open);
        // Play time is rounded to the nearest minute: 89 seconds are 1.48 minutes and show as 01,
        // while 3599 seconds are 59.98 minutes and show as 1 h 00.
        Assert.Equal(
            ["First Steps", "Played 0 h 01 min", "Level 7", "Bosses 1/3", "Secrets 0/17", "Played 1 h 00 min"],
            new[] { Text(1, "Level"), Text(1, "PlayTime/Text"), Text(3, "Level"), Text(3, "Bosses/Text"),
                Text(3, "Secrets/Text"), Text(3, "PlayTime/Text") });

        hand.Press("Slot3/Summary/Load");
        Assert.Equal((null, 7, -1), (Open, Levels.Progress, Levels.PlayingLevel));
    }

    [WorldFact]
    public void AHintComesWhereItIsPlacedAndNamesTheDeviceInUse()
    {
        using var street = new TestStreet("Hint: { template: play/hint, term: Hints/Steer, position: [0, 0, 40] }");
        var (world, text) = (street.World, street.World.Find<Label>("Hint/Screen/Card/Text"));
        street.RunTo(30);
        Assert.False(text.IsLive);
        street.RunTo(50);
        Assert.True(text.IsLive);
        Assert.Contains("<icon=key-a>", text.Text);

        Inputs.Connect(new Gamepad(GamepadMake.Shapes)).Tap(GamepadButton.North);
        world.Run(2);
        Assert.Contains("<icon=pad-stick>", text.Text);
        App.Instance.Controls.TouchScreenControlScheme = TouchScreenControlScheme.TouchScreenTilt;
        App.Instance.Controls.ControlScheme = ControlScheme.TouchScreen;
        // No frame runs between the change of scheme and this check, so the text has to follow the
        // setting at once.
        Assert.StartsWith("Tilt", text.Text);
        street.RunTo(105);
        Assert.False(text.IsLive);
    }

    [WorldFact]
    public void AHintStaysHiddenInAHardcoreReplay()
    {
        using var street = new TestStreet("Hint: { template: play/hint, term: Hints/Steer, position: [0, 0, 40] }");
        var (world, levels) = (street.World, Launched.Levels);
        levels.GetLevelSettings(0).UpdateStatus(LevelStatus.Hardcore);
        // The level is left and entered again so that it starts with the new status. Waiting for a
        // single loaded scene makes sure that the old level is gone before the new one is asked
        // for.
        levels.PlayingLevel = LevelController.NothingLoaded;
        world.RunUntil(() => Scenes.Loaded.Count == 1);
        levels.PlayingLevel = 0;
        world.RunUntil(() => Game.Instance?.Crowd.IsPlaced == true);
        Assert.True(levels.IsHardcoreLevel);

        // Looked up only after the reload, because the label must be the one in the newly loaded
        // level.
        var text = world.Find<Label>("Hint/Screen/Card/Text");
        street.RunTo(50);
        // The hint object itself is active, so it is the text alone that the hardcore level holds
        // back.
        Assert.True(world.Find<SceneObject>("Hint").IsObjectActive);
        Assert.False(text.IsLive);
    }

    [WorldFact]
    public void OnScreenButtonsFollowEachFingerByItself()
    {
        using var street = new TestStreet();
        var (world, screen) = (street.World, Inputs.Connect(new Touchscreen()));
        void Touch(int finger, string button)
        {
            screen.Touch(finger, world.Find<UiRect>($"Hud/Play/{button}").ScreenArea.Center);
            world.Run(3);
        }

        street.RunTo(10);
        // Finger 1 goes from the title card to Left without being lifted, and the button must
        // still take it.
        Touch(1, "TitleCard");
        Touch(1, "Touch1/Left");
        Assert.Equal(-1f, TestStreet.Crowd.TurnInput);
        Touch(2, "Touch1/Roll");
        Assert.Equal((-1f, CrowdAction.Roll), (TestStreet.Crowd.TurnInput, TestStreet.Crowd.GetCrowdAction()));
        Touch(1, "Touch1/Right");
        Touch(2, "Touch1/Jump");
        Assert.Equal((1f, CrowdAction.Jump), (TestStreet.Crowd.TurnInput, TestStreet.Crowd.GetCrowdAction()));
        // Only finger 1 leaves the screen; finger 2 stays on Jump while the turn fades to 0 within
        // 0.6 seconds.
        screen.Lift(1);
        world.RunSeconds(0.6f);
        Assert.Equal(0f, TestStreet.Crowd.TurnInput);
    }

    [WorldTheory]
    [InlineData(RuntimePlatform.Linux, "Music Sound FullScreen Fps Resolutions Languages")]
    [InlineData(RuntimePlatform.Android, "Music Sound Fps Haptics Layouts Resolutions Languages")]
    public void TheSettingsAreThoseOfThePlatform(RuntimePlatform platform, string rows)
    {
        using var data = new TemporaryFolder();
        using var world = new TestWorld(Boot.Game, new HeadlessHost { DataFolder = data.Path, Platform = platform });
        world.RunUntil(() => MainScene.Started);
        world.Find<Menu>("Menus/Settings").Open();
        // Switching the row on by hand must not bring it back on Linux, whose expected list has no
        // Haptics. The list is compared in order, so a moved row fails too.
        world.Find("Menus/Settings/Card/List/Haptics").Active = true;
        var shown = world.Find("Menus/Settings/Card/List").GetAllInChildren<Selectable>();
        Assert.Equal(rows, string.Join(' ', shown.Select(row => row.Entity.Name)));
    }
}
