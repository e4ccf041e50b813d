/*
 * Starts the real main scene from a save at level 5 and judges the macaron's cut scene by which
 * scenes are loaded. Both tests begin in StartArrival, which replaces the game scene, levels and
 * maps with empty ones and returns once the cut scene is loaded. One test then skips it with a
 * single device, while the other lets it run out and enters the level a second time.
 */
using Ostrevan.Playtest;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests;

/// <summary>The macaron's arrival, before an empty level 5, in the real main scene.</summary>
public sealed class BossCutSceneTests
{
    private const string CutScene = "scenes/cut-scenes/macaron";

    [WorldTheory]
    [InlineData(InputKind.Keyboard)]
    [InlineData(InputKind.Gamepad)]
    [InlineData(InputKind.Mouse)]
    public void AnyDeviceSkipsTheArrivalAtOnce(InputKind kind)
    {
        using var data = new TemporaryFolder();
        using var world = StartArrival(data.Path);

        if (kind == InputKind.Keyboard)
            Inputs.Keyboard.Tap(Key.Escape);
        else if (kind == InputKind.Gamepad)
            Inputs.Connect(new Gamepad()).Tap(GamepadButton.South);
        else
            new MenuHand(Inputs.Mouse, () => world.Run()).Press("Skip");
        // The other test finds the cut scene still loaded after six seconds, so only the skip can
        // have ended it this soon.
        world.RunSeconds(1.5f);

        Assert.Equal(["scenes/main", "scenes/game", "levels/05"], LoadedScenes);
    }

    [WorldFact]
    public void TheArrivalEndsByItselfAndPlaysOnlyOnce()
    {
        using var data = new TemporaryFolder();
        using var world = StartArrival(data.Path);
        world.RunSeconds(6f);
        Assert.Contains(CutScene, LoadedScenes);

        world.RunSeconds(4f);
        Assert.Equal(["scenes/main", "scenes/game", "levels/05"], LoadedScenes);

        // Leaving for the map and coming back enters level 5 again within the same session, this
        // time without the cut scene.
        Levels.PlayingLevel = LevelController.OnMap;
        world.Run(2);
        Levels.PlayingLevel = 5;
        world.Run(2);
        Assert.DoesNotContain(CutScene, LoadedScenes);
    }

    private static TestWorld StartArrival(string dataFolder)
    {
        SavedGame.Write(dataFolder, 5);
        // The real level settings are served under another key, so that the settings below can use
        // them as a template and change nothing but the cut scenes. The 22 repeats match levels/00
        // to levels/21, and the expression names the macaron's scene for $i = 5 alone.
        var world = Game(dataFolder, "",
        [
            ("scenes/game", "scene: { Game: { components: [Score] } }"),
            .. Enumerable.Range(0, 22).Select(n => $"levels/{n:00}").Concat(["scenes/map", "scenes/map-level"])
                .Select(key => (key, "scene: {}")),
            ("test/levels", File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "settings/levels.yaml"))),
            ("settings/levels", """
                template: test/levels
                _levelSettingsManager:
                  LevelSettings:
                    - repeat: 22
                      LevelNumber: $i
                      CutScene: "$(i == 5 ? 'scenes/cut-scenes/macaron' : '')"
                """),
        ]);
        Levels.PlayingLevel = 5;
        world.RunSeconds(1f);
        Assert.Equal(["scenes/main", CutScene], LoadedScenes);
        return world;
    }
}
