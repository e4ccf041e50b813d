namespace Ostrevan.Tests.Shell;

/// <summary>Launches the real game on a data folder and waits for the intro to end.</summary>
public static class Launched
{
    public static LevelController Levels => AppSettings.Instance.LevelController;

    public static string[] LoadedScenes => [.. Scenes.Loaded.Select(scene => scene.Path)];

    public static TestWorld Game(string dataFolder, string link = "", params (string Key, string Text)[] files)
    {
        var world = new TestWorld(Boot.Game, new HeadlessHost { DataFolder = dataFolder, LaunchUrl = link, Language = "en" }, files);
        world.RunUntil(() => MainScene.Started && !LoadedScenes.Contains("scenes/intro"));
        return world;
    }

    /// <summary>The same with empty scenes and small goals, for tests of the flow alone.</summary>
    public static TestWorld Shell(string dataFolder, string link = "") => Game(dataFolder, link,
    [
        ("scenes/main", "scene: { Main: { components: [MainScene] } }"),
        ("scenes/game", "scene: { Game: { components: [Score] } }"),
        .. new[] { "scenes/map", "scenes/map-level", "test/cut" }.Concat(Enumerable.Range(0, 22).Select(n => $"levels/{n:00}"))
            .Select(key => (key, "scene: {}")),
        ("test/levels", ContentText("settings/levels")),
        ("settings/levels", """
            template: test/levels
            _levelSettingsManager:
              LevelSettings:
                - repeat: 22
                  LevelNumber: $i
                  CutScene: "$(i == 5 ? 'test/cut' : '')"
                  _goal: { _collectableCount: 10, _bigCollectableCount: 1, _collectedRunnerCount: 30 }
            """),
    ]);

    private static string ContentText(string key) =>
        File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), key + ContentLibrary.Extension));
}
