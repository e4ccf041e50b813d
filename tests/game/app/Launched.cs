namespace Ostrevan.Tests.Shell;

/// <summary>Launches the real game on a data folder and waits for the intro to end.</summary>
public static class Launched
{
    public static LevelController Levels => AppSettings.Instance.LevelController;

    public static string[] LoadedScenes => [.. Scenes.Loaded.Select(scene => scene.Path)];

    public static TestWorld Game(string dataFolder, string link = "", params (string Key, string Text)[] files)
    {
        var world = new TestWorld(
            Boot.Game, new HeadlessHost { DataFolder = dataFolder, LaunchUrl = link, Language = "en" }, files);
        world.RunUntil(() => MainScene.Started && !LoadedScenes.Contains("scenes/intro"));
        return world;
    }

    /// <summary>The same with empty scenes and small goals, for tests of the flow alone.</summary>
    /// <param name="files">Files of its own, which take the place of the empty ones of the same key.</param>
    public static TestWorld Shell(string dataFolder, string link = "", params (string Key, string Text)[] files) =>
        Game(dataFolder, link,
        [
            ("scenes/main", "scene: { Main: { components: [MainScene] } }"),
            ("scenes/map-level", "scene: {}"),
            .. EmptyLevels,
            .. files,
        ]);

    /// <summary>The real menus and map nodes, but no city and nothing in the levels.</summary>
    public static TestWorld OnMap(string dataFolder, int progress)
    {
        SavedGame.Write(dataFolder, progress);
        var world = Game(dataFolder, "", EmptyLevels);
        world.RunSeconds(1f);
        return world;
    }

    /// <summary>Enters an empty level and scores in it.</summary>
    public static Score Play(TestWorld world, int level, int coins = 0, bool secret = false, int runners = 0)
    {
        Levels.PlayingLevel = level;
        world.Run(2);
        var score = Scenes.Find<Score>()!;
        for (int coin = 0; coin < coins; coin++)
            score.NotifyCollectableCollected(coin, isBig: false, collected: true);
        if (secret)
            score.NotifyCollectableCollected(0, isBig: true, collected: true);
        score.NotifyRunnersFinished(runners);
        return score;
    }

    public static (string Key, string Text)[] EmptyLevels =>
    [
        ("scenes/game", "scene: { Game: { components: [Score] } }"),
        .. Enumerable.Range(0, 22).Select(n => $"levels/{n:00}").Concat(["scenes/map", "test/cut"])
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
    ];

    private static string ContentText(string key) =>
        File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), key + ContentLibrary.Extension));
}
