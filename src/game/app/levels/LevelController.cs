using Ostrevan.ScenePicking;

namespace Ostrevan;

/// <summary>How the playing level was last started.</summary>
public enum LevelLoadStatus
{
    Loaded,
    RestartedGameOver,
    RestartedPause,
}

/// <summary>How the map was last entered.</summary>
public enum MapLoadStatus
{
    Loaded,
    LoadedLevelCompleted,
    LoadedGameQuit,
}

/// <summary>
/// The level flow: what is being played, which scenes that takes, and the ways in and out of a level.
/// </summary>
public sealed partial class LevelController : DataAsset
{
    public const int NothingLoaded = -2;
    public const int OnMap = -1;
    public const int EndlessLevelStartIndex = 21;

    /// <summary>The first level of each chapter; the level before it is a boss.</summary>
    public int Chapter2 = 6, Chapter3 = 13, Chapter4 = 21;

    [Serialized] private GameEvent _levelLoaded = null!;
    [Serialized] private GameEvent _levelRestartedGameOver = null!;
    [Serialized] private GameEvent _levelRestartedPause = null!;
    [Serialized] private GameEvent _mapLoaded = null!;
    [Serialized] private GameEvent _mapLoadedLevelCompleted = null!;
    [Serialized] private GameEvent _mapLoadedGameQuit = null!;

    /// <summary>Tells the player that a level's scene could not be loaded, as the game goes back to the map.</summary>
    [Serialized] private GameEvent? _levelNotLoaded;
    [Serialized] private KnownSceneResolver _knownScenes = null!;
    [Serialized] private LevelSceneResolver _levelScenes = null!;
    [Serialized] private LevelSettingsManager _levelSettingsManager = new();

    private int _playingLevel = NothingLoaded;

    /// <summary>After a level's scene was loaded; not after a restart.</summary>
    public event Action? LevelLoaded;

    public event Action? MapLoaded;

    public LevelLoadStatus LevelLoadStatus { get; private set; }

    public MapLoadStatus MapLoadStatus { get; private set; }

    /// <summary>
    /// A level's index, <see cref="OnMap"/> or <see cref="NothingLoaded"/>. Setting it swaps the scenes.
    /// </summary>
    public int PlayingLevel
    {
        get => _playingLevel;
        set
        {
            if (TryLoadCutScene(value))
                return;

            SwapScenes(_playingLevel, value);
            (_playingLevel, LevelLoadStatus) = (value, LevelLoadStatus.Loaded);
            if (value >= 0)
                _levelSettingsManager.StartLevelTasksRecording(value, RecentPlayedLevelState);
        }
    }

    public LevelSettings? PlayingLevelSettings => _playingLevel < 0 ? null : GetLevelSettings(_playingLevel);

    public bool IsEndlessPlayingLevel => _playingLevel >= EndlessLevelStartIndex;

    public bool IsHardcoreLevel =>
        PlayingLevelSettings?.Persistent.LevelStatus is LevelStatus.Hardcore or LevelStatus.Completed;

    public bool IsBossLevel(int levelIndex) =>
        levelIndex + 1 == Chapter2 || levelIndex + 1 == Chapter3 || levelIndex + 1 == Chapter4;

    public LevelSettings GetLevelSettings(int levelIndex) => _levelSettingsManager.LevelSettings[levelIndex];

    /// <summary>-1 for a scene that is no level.</summary>
    public int FindLevelSceneIndex(Scene? scene) => _levelScenes.FindIndex(scene?.Path);

    public void Initialize()
    {
        (_playingLevel, _cutScenePlayingLevel) = (NothingLoaded, NoCutScene);
        AppSettings.Instance.TestRestart.Event += OnTestRestart;
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The player quits the level.</summary>
    public void GoToMenu()
    {
        if (PlayingLevelSettings is not { } level)
            return;

        PrepareInterruptWithAchievementsLoss();

        // The map judges missions by the current counts, and those of an abandoned run must not count.
        level.Persistent.CopySavedToCurrent();
        PlayingLevel = OnMap;
        MapLoadStatus = MapLoadStatus.LoadedGameQuit;
        GameplaySessionCount++;
    }

    /// <summary>The player leaves the results.</summary>
    public void GoToMenuLevelCompleted()
    {
        PlayingLevel = OnMap;
        MapLoadStatus = MapLoadStatus.LoadedLevelCompleted;
    }

    /// <summary>The player has chosen a level on the map.</summary>
    public void LevelSelected() => Map.Instance?.LevelSelected();

    public void RestartLevelFromPause() => RestartInPlace(LevelLoadStatus.RestartedPause);

    public void RestartLevelAfterGameOver() => RestartInPlace(LevelLoadStatus.RestartedGameOver);

    public void PrepareInterruptWithAchievementsLoss() => _levelSettingsManager.FailLevelTasksRecording(_playingLevel);

    protected override void WhenDisabled()
    {
        AppSettings.Instance.OrNull()?.TestRestart.Event -= OnTestRestart;
        Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void RestartInPlace(LevelLoadStatus how)
    {
        if (_playingLevel < 0)
            return;

        PrepareInterruptWithAchievementsLoss();
        LevelLoadStatus = how;
        RaiseLevelEvents();
        if (how == LevelLoadStatus.RestartedPause)
            Game.Instance?.RestartFromPause();
        else
            Game.Instance?.Restart();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (AppConfig.Instance.VerboseLog)
            Log.Info($"Loaded scene {scene.Path}");

        if (scene.Path == _knownScenes.Path(KnownSceneType.MapLevel))
            RaiseMapEvents();
        else if (FindLevelSceneIndex(scene) >= 0)
            RaiseLevelEvents();
    }

    private void RaiseMapEvents()
    {
        (MapLoadStatus switch
        {
            MapLoadStatus.LoadedGameQuit => _mapLoadedGameQuit,
            MapLoadStatus.LoadedLevelCompleted => _mapLoadedLevelCompleted,
            _ => _mapLoaded,
        }).Raise();
        if (MapLoadStatus == MapLoadStatus.LoadedLevelCompleted)
            App.Instance.DelayActionFrames(1, PublishSlot);
        MapLoaded?.Invoke();
    }

    private void RaiseLevelEvents()
    {
        (LevelLoadStatus switch
        {
            LevelLoadStatus.RestartedPause => _levelRestartedPause,
            LevelLoadStatus.RestartedGameOver => _levelRestartedGameOver,
            _ => _levelLoaded,
        }).Raise();
        if (LevelLoadStatus == LevelLoadStatus.Loaded)
            LevelLoaded?.Invoke();
        if (Game.Instance.OrNull()?.SceneObjectManager.OrNull() is { } sceneObjects)
            sceneObjects.LoadSegments();
    }
}
