namespace Ostrevan;

public sealed partial class LevelController
{
    public const string PersistenceKeyPrefix = "LevelController.";
    public const string ProgressKey = PersistenceKeyPrefix + "Progress";
    public const string GameplaySessionCountKey = PersistenceKeyPrefix + "GameplaySessionCount";

    private readonly Dictionary<int, LevelState> _levelStates = [];
    private int _progress;
    private int _gameplaySessionCount;

    /// <summary>The highest opened level of the current save slot.</summary>
    public int Progress
    {
        get => _progress;
        set
        {
            if (value != _progress)
                AppSettings.Cloud.SetInt(ProgressKey, _progress = value);
        }
    }

    /// <summary>Levels won or quit on this device.</summary>
    public int GameplaySessionCount
    {
        get => _gameplaySessionCount;
        set
        {
            if (value != _gameplaySessionCount)
                Persistence.Player.SetInt(GameplaySessionCountKey, _gameplaySessionCount = value);
        }
    }

    public int BossesBeaten => ChapterStarts.Skip(1).Count(start => start <= _progress);

    /// <summary>The view of the level being played, or played last.</summary>
    private LevelState _recentPlayedLevelState = new();

    public LevelState RecentPlayedLevelState
    {
        get => _recentPlayedLevelState;
        private set => _recentPlayedLevelState = value;
    }

    /// <summary>The tutorial belongs to no chapter; the last entry is where the story ends.</summary>
    private int[] ChapterStarts => [1, Chapter2, Chapter3, Chapter4];

    /// <summary>Records the playing level as won. It is never a new high score, so the result is false.</summary>
    public bool LevelPassed()
    {
        if (_progress == _playingLevel)
        {
            Progress = _playingLevel + 1;
            UpdateAchievements();
        }

        _levelSettingsManager.LevelFinished(_playingLevel);
        _levelSettingsManager.CompleteLevelTasksRecording(_playingLevel, RecentPlayedLevelState);
        App.Instance.Haptic.Success();
        GameplaySessionCount++;
        return false;
    }

    /// <summary>A level's view, freshly worked out. Endless levels have none.</summary>
    public LevelState? GetLevelState(int levelIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIndex);
        if (levelIndex >= EndlessLevelStartIndex)
            return null;

        if (!_levelStates.TryGetValue(levelIndex, out var state))
            _levelStates[levelIndex] = state = new LevelState();
        _levelSettingsManager.UpdateLevelState(levelIndex, state);
        return state;
    }

    /// <summary>The map has shown what changed for this level.</summary>
    public void ResetStatusUpdatedRecently(int levelNumber)
    {
        GetLevelSettings(levelNumber).ResetStatusUpdatedRecently();
        _levelStates.GetValueOrDefault(levelNumber)?.ResetStatusUpdatedRecently();
        if (RecentPlayedLevelState.LevelNumber == levelNumber)
            RecentPlayedLevelState.ResetStatusUpdatedRecently();
    }

    private void UpdateAchievements()
    {
        int[] starts = ChapterStarts;
        int chapter = Array.FindIndex(starts, start => _playingLevel < start);
        if (chapter <= 0)
            return;

        var achievements = App.Instance.AchievementManager;
        (int first, int end) = (starts[chapter - 1], starts[chapter]);
        achievements.ChapterCompleted(chapter, (_playingLevel - first + 1.0) / (end - first));
        if (_playingLevel + 1 == end)
            achievements.BossCompleted(chapter);
    }

    public sealed class ProgressMerger : ICloudMerger
    {
        public string KeyPrefix => PersistenceKeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave) => master.TakeGreaterInt(key, slave);
    }
}
