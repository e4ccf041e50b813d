/*
 * Checks where a launch ends up for a given save, configuration, link or broken content file: in a
 * running game, or in an exit that states its reason. Tests with a world step the game inside the
 * test process and read its scenes, errors and log. Those with a RealWindow start the executable
 * and see only its output, error stream and exit code. Saves and settings are written before the
 * launch, because the launch is what reads them.
 */
using System.Text.RegularExpressions;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Shell;

public sealed class StartUpTests
{
    [WorldTheory]
    [InlineData(0, "scenes/game", "levels/00")]
    [InlineData(3, "scenes/map", "scenes/map-level")]
    public void ALaunchLeadsToTheTutorialOrTheMapWithTimeRunning(int progress, string first, string second)
    {
        using var data = new TemporaryFolder();
        // With progress 0 no file is written, so this is a first launch; the last assertion shows
        // that the game then makes a save of its own.
        if (progress > 0)
            SavedGame.Write(data.Path, progress);

        using var world = Launched.Game(data.Path);

        Assert.Equal(["scenes/main", first, second], LoadedScenes);
        // The first scene stays the active one, although two more were loaded after it.
        Assert.Equal(("scenes/main", 1f, 60), (Scenes.Active.Path, Clock.Scale, Clock.TargetFrameRate));
        Assert.Equal(ControlScheme.KeyboardMouse, App.Instance.Controls.ControlScheme);
        Assert.Equal(progress, SavedGame.Read(data.Path)[LevelController.ProgressKey]);
    }

    [Theory]
    [InlineData(0, "levels/00")]
    [InlineData(3, "scenes/map-level")]
    public void TheRealExecutableGetsThereWithoutAnError(int progress, string scene)
    {
        using var window = new RealWindow(data =>
        {
            SavedGame.Write(data, progress);
            File.WriteAllText(Path.Combine(data, "AppConfig.json"), """{ "_verboseLog": true }""");
        });

        window.WaitFor(() => window.Game.Output.Contains($"Loaded scene {scene}"), scene);

        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>Such a list, in the file or from a link that stores it, had the game start itself for ever.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartUpListThatNamesTheApplicationItselfLeavesItOutAndTheGameStartsAndQuits(bool byLink)
    {
        const string config = """{ "_verboseLog": true, "_startupTemplates": ["App", "templates/app"] }""";
        // The list reaches the game by one way only: when the link carries it, the file is an
        // empty object. Escaping keeps the JSON's quotes and spaces from breaking the link.
        using var window = new RealWindow(
            data => File.WriteAllText(Path.Combine(data, "AppConfig.json"), byLink ? "{}" : config),
            arguments: byLink ? ["mirthal://appconfig?json=" + Uri.EscapeDataString(config)] : []);

        window.WaitFor(() => window.Game.Output.Contains("Loaded scene levels/00"), "the tutorial");

        Assert.Equal(0, window.Close());
        // The list names the application twice, as App and by its template's key, and each entry
        // is left out with its own message.
        Assert.Equal(2, Regex.Count(window.Game.Output, "which holds the application: that runs already"));
        Assert.Equal("", window.Game.Errors);
    }

    /// <summary>Each once left the title or a black window for ever, with the reason only in the log.</summary>
    [WorldTheory]
    [InlineData("templates/app", "components:\n  - App: {\n", "templates/app.yaml:2: this '{' is never closed")]
    [InlineData("templates/app", "components: [Light]",
        "templates/app.yaml:1: the application's template has no App component")]
    [InlineData("engine/project", "FirstScene: nowhere", "engine/project.yaml:2: unknown scene 'nowhere'")]
    [InlineData("scenes/main", "", "scenes/main.yaml:1: this file is empty, but the game loads it as a scene")]
    public void BrokenContentEndsTheLaunchWithOneSentenceThatNamesTheFileAndLine(string key, string text, string why)
    {
        // Only the FirstScene line of the project file is swapped, which keeps its other settings
        // and the line number that the sentence names. For the other keys the text replaces the
        // whole file.
        if (key == ProjectSettings.Key)
            text = string.Join('\n', File.ReadAllLines(Path.Combine(ContentFiles.FindDefaultFolder(), key + ".yaml"))
                .Select(line => line.StartsWith("FirstScene:") ? text : line));
        using var world = new TestWorld(Boot.Game, null, (key, text));

        world.RunUntil(() => world.Host.QuitRequest is not null);

        Assert.Equal((1, $"The game cannot start: {why}."), (world.Host.QuitRequest, world.Host.Failure));
        Assert.NotEmpty(world.TakeErrors());
    }

    [Fact]
    public void TheRealExecutableSaysWhyItCannotStartAndEndsWithOne()
    {
        using var window = new RealWindow(
            changeContent: content => File.WriteAllText(Path.Combine(content, "scenes/main.yaml"), ""),
            mayEndAtOnce: true);

        // The game ends by itself here, so the exit code comes from waiting, not from closing. The
        // reason is the last line of the error stream.
        Assert.Equal(1, window.Game.Wait());
        Assert.Equal(
            "The game cannot start: scenes/main.yaml:1: this file is empty, but the game loads it as a scene.",
            window.Game.Errors.TrimEnd().Split('\n')[^1]);
    }

    [WorldFact]
    public void ThousandsOfStartUpTemplatesMakeAFewAndAreToldOnce()
    {
        using var data = new TemporaryFolder();
        // 20,000 entries over 1,000 names, each named 20 times. Only 32 lead to an error, and a
        // single warning speaks for the list.
        string keys = string.Join(",", Enumerable.Range(0, 20_000).Select(i => $"\"missing/{i % 1000}\""));
        File.WriteAllText(data["AppConfig.json"], $"{{ \"_startupTemplates\": [{keys}] }}");

        using var world = Launched.Shell(data.Path);

        Assert.Equal(32, world.TakeErrors().Count(error => error.Contains("missing/")));
        Assert.Single(world.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("start-up"));
    }

    [WorldFact]
    public void TheContinueButtonHoldsTheIntroUntilItIsPressed()
    {
        using var world = new TestWorld(Boot.Game, null, ("AppConfig.json", """{ "_forceIntroContinueButton": true }"""));
        world.RunSeconds(3f);
        Assert.Equal(["scenes/intro"], LoadedScenes);

        Inputs.Keyboard.Tap(Key.Enter);

        world.RunUntil(() => MainScene.Started);
    }

    /// <summary>
    /// The first link decodes to {"_startupMinimalProgress":4} and lifts the saved 2 to 4, its
    /// stray &amp;x ignored; the second lacks the closing brace, so it logs an error and changes
    /// nothing. A parameter's name may be in capitals, as SLOTS shows. A link without json is
    /// passed over in silence, while one without slots is an error.
    /// </summary>
    [WorldTheory]
    [InlineData("mirthal://appconfig?json=%7B%22_startupMinimalProgress%22%3A4%7D&x", 4, 0)]
    [InlineData("mirthal://appconfig?json=%7B%22_startupMinimalProgress%22%3A4", 2, 1)]
    [InlineData("mirthal://appconfig", 2, 0)]
    [InlineData("mirthal://saveparadigm?SLOTS=1,3", 0, 0)]
    [InlineData("mirthal://saveparadigm?slots=1,4", 2, 1)]
    [InlineData("mirthal://saveparadigm", 2, 1)]
    [InlineData("not a link %", 2, 0)]
    public void NoLinkStopsTheLaunchAndABadOneChangesNothing(string link, int progress, int errors)
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 2);

        using var world = Launched.Shell(data.Path, link);

        Assert.Equal((progress, errors), (Levels.Progress, world.TakeErrors().Length));
        Assert.DoesNotContain(world.Logged, entry => entry.Kind == LogKind.Exception);
    }

    [WorldTheory]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("random")]
    [InlineData("wrong kinds")]
    public void ADamagedSlotDoesNotStopTheLaunch(string damage)
    {
        using var data = new TemporaryFolder();
        byte[] noise = new byte[300];
        // The fixed seed gives the same 300 bytes on every run, so a failure can be repeated.
        new Random(4).NextBytes(noise);
        File.WriteAllText(data[Preferences.FileName], """{ "cloudSlotIndex": { "Int": 7 } }""");
        // Cutting two bytes splits the four-byte value of the only record. The last case is a
        // well-formed file whose values are of the wrong kind, hold an enormous count or are
        // unclosed JSON. The tutorial must load in each case, as it does without any progress.
        File.WriteAllBytes(data["s0.dat"], damage switch
        {
            "empty" => [],
            "cut" => SlotFormat.Save(new() { [LevelController.ProgressKey] = 3 })[..^2],
            "random" => noise,
            _ => SlotFormat.Save(new()
            {
                [LevelController.ProgressKey] = 2f,
                [CloudSlot.TimeKey] = 5,
                ["LevelSettings.000"] = """{"Saved":{"_collectableBitCount":2000000000}}""",
                ["LevelSettings.001"] = "{",
            }),
        });

        using var world = Launched.Shell(data.Path);

        Assert.Contains("levels/00", LoadedScenes);
    }

    [WorldFact]
    public void AFailingOperationIsLoggedAndTheQueueGoesOn()
    {
        using var world = new TestWorld(Boot.Application);
        world.RunUntil(() => App.IsInstanceReady);
        var ran = new List<string>();

        // All three run in one step. The flag true lets the others go first, so what was scheduled
        // first runs last, and the exception in between costs one error but not the queue.
        App.Instance.ScheduleAsyncOperation(new AsyncOperationAction("later", true, () => ran.Add("later")));
        App.Instance.ScheduleAsyncOperation(new AsyncOperationAction("bad", false, () => throw new IOException("no")));
        App.Instance.ScheduleAsyncOperation(new AsyncOperationAction("now", false, () => ran.Add("now")));
        world.Run();

        Assert.Equal(["now", "later"], ran);
        Assert.Single(world.TakeErrors());
    }

    [WorldFact]
    public void SettingsMuteTheirBusesAndATouchPlayerGetsThePreferredLayout()
    {
        using var world = new TestWorld(Boot.Application);
        world.RunUntil(() => App.IsInstanceReady);
        var (sounds, controls) = (AppSettings.Instance.SoundEvents, App.Instance.Controls);
        (bool, bool) Muted() => (Audio.GetBus(sounds.MusicBus)!.Muted, Audio.GetBus(sounds.SfxBus)!.Muted);

        AppSettings.Instance.User.SoundOn = false;
        Assert.Equal((false, true), Muted());
        // A pause mutes both buses on top of the player's own setting; ending it must bring back
        // the muted effects, not switch them on.
        Application.ReportPause(true);
        Assert.Equal((true, true), Muted());
        Application.ReportPause(false);
        Assert.Equal((false, true), Muted());

        // The preferred layout changes nothing while keyboard and mouse are in use; it takes
        // effect when the plain TouchScreen is asked for.
        controls.TouchScreenControlScheme = TouchScreenControlScheme.TouchScreen2;
        Assert.Equal(ControlScheme.KeyboardMouse, controls.ControlScheme);
        controls.ControlScheme = ControlScheme.TouchScreen;
        Assert.Equal(ControlScheme.TouchScreen2, controls.ControlScheme);
    }
}
