/*
 * Decides which save slot is current and what is played first in it. InitOnMainSceneReady goes by
 * the scenes already loaded, then by a slot that can be chosen without asking, and hands that slot
 * to BeginInSlot, which reads its records and progress and sets PlayingLevel. A restart runs in
 * two halves, BeginRestartUnload and EndRestartLoad, joined by a scheduled action. Throughout each
 * half LevelSettings.DisableSetStatusUpdatedRecently is set, and ScheduleReloadEnd clears it.
 */
using Ostrevan.ScenePicking;

namespace Ostrevan;

// Beginning in a save slot: at launch, and again whenever the slot changes.
public sealed partial class LevelController
{
    /// <summary>Frames that the main scene gets to set up its save-slot window before that is raised.</summary>
    private const int SlotWindowDelay = 3;

    private int? LoadedLevel =>
        Array.FindIndex(_levelScenes.CatalogScenePickers, IsSceneLoaded) is >= 0 and var level ? level : null;

    public void InitializePersistentProperties()
    {
        _gameplaySessionCount = Persistence.Player.GetInt(GameplaySessionCountKey);
        AppSettings.Cloud.InitializeCurrentSlotAndApplyServerData();
        _progress = AppSettings.Cloud.GetInt(ProgressKey, AppConfig.Instance.StartupMinimalProgress);
    }

    /// <summary>Loads every level's record from the current slot.</summary>
    public void InitLevelSettingsManager()
    {
        _levelStates.Clear();
        _levelSettingsManager.Init();
    }

    /// <summary>Chooses the slot and what to play first, or has the player choose a slot.</summary>
    public void InitOnMainSceneReady()
    {
        // Needed before PlayingLevel is set below: for a level, the setter passes this state on to
        // be cleared and filled.
        RecentPlayedLevelState = new LevelState();
        // The scenes loaded already stay as they are, since ScheduleLoad skips a wanted scene.
        if (IsSceneLoaded(_knownScenes[KnownSceneType.Game]))
            PlayingLevel = LoadedLevel ?? _progress;
        else if (IsSceneLoaded(_knownScenes[KnownSceneType.MapLevel]))
            PlayingLevel = OnMap;
        else if (AppSettings.Cloud.ChooseSlotIndexIfPossible() is >= 0 and var slot)
            BeginInSlot(slot);
        else
            App.Instance.DelayActionFrames(SlotWindowDelay, AppSettings.Instance.SlotShow.Raise);
    }

    /// <summary>Reads the current slot anew and unloads the map or level.</summary>
    public void BeginRestartUnload(Action? completed)
    {
        LevelSettings.DisableSetStatusUpdatedRecently = true;
        // The slot comes before the records, which are read from the current one.
        InitializePersistentProperties();
        InitLevelSettingsManager();
        PlayingLevel = NothingLoaded;
        ScheduleReloadEnd("LevelController: Unload Completed", completed);
    }

    /// <summary>
    /// Without a parameter it converts to an Action, which OnTestRestart needs to pass it on.
    /// </summary>
    public void EndRestartLoad() => EndRestartLoad(null);

    public void EndRestartLoad(Action? completed) => LoadAsAtLaunch("LevelController: Load Map Completed", completed);

    /// <summary>Clears the current slot.</summary>
    public void ResetProgress()
    {
        Progress = 0;
        AppSettings.Cloud.DeleteAll(flush: false);
        // Must follow DeleteAll, or the old results would be read back from the slot.
        InitLevelSettingsManager();
    }

    public void ResetGame()
    {
        ResetProgress();
        // Leaving the level first makes _playingLevel negative; TryLoadCutScene would otherwise
        // refuse level 0's cut scene.
        PlayingLevel = NothingLoaded;
        PlayingLevel = 0;
        MapLoadStatus = MapLoadStatus.LoadedLevelCompleted;
    }

    /// <summary>For developers: starts over with another progress.</summary>
    public void SetProgress(int progress)
    {
        LevelSettings.DisableSetStatusUpdatedRecently = true;
        InitLevelSettingsManager();
        Progress = progress;
        PlayingLevel = NothingLoaded;
        App.Instance.ScheduleAsyncOperation(new AsyncOperationAction(
            "LevelController: Load Map", forceAsync: false, () => LoadAsAtLaunch("LevelController: All Loaded", null)));
    }

    private static void ScheduleReloadEnd(string name, Action? completed) =>
        App.Instance.ScheduleAsyncOperation(new AsyncOperationAction(name, forceAsync: false, () =>
        {
            // Cleared before the callback, because that may be EndRestartLoad, which sets the flag
            // again for its own half.
            LevelSettings.DisableSetStatusUpdatedRecently = false;
            completed?.Invoke();
        }));

    private static void PublishSlot()
    {
        AppSettings.Cloud.TellSlotWindowToRefresh();
        AppSettings.Cloud.SaveToServer();
    }

    private void OnTestRestart(GameEvent sender) => BeginRestartUnload(EndRestartLoad);

    private void LoadAsAtLaunch(string operationName, Action? completed)
    {
        LevelSettings.DisableSetStatusUpdatedRecently = true;
        // Set before any scene is loaded, so that the map raises its plain loaded event and not
        // that of the last exit from a level.
        MapLoadStatus = MapLoadStatus.Loaded;
        InitOnMainSceneReady();
        ScheduleReloadEnd(operationName, completed);
    }

    private void BeginInSlot(int slot)
    {
        var store = AppSettings.Cloud;
        bool recordsAreOfAnotherSlot = store.SlotIndex != slot;
        store.SlotIndex = slot;
        if (recordsAreOfAnotherSlot)
            InitLevelSettingsManager();

        int least = AppConfig.Instance.StartupMinimalProgress;
        // -1 stands for no stored progress. With a least of 2, that gives 2, while a stored 4
        // stays 4.
        _progress = store.GetInt(ProgressKey, -1);
        Progress = least < 0 ? 0 : Math.Max(_progress, least);
        _levelSettingsManager.FixLevelStatusIfNeeded(_progress);

        if (store.GetUnixTime(SlotSummary.LastPlayedKey) == 0)
        {
            SlotSummary.StampPlayed(store);
            store.SetInt(ProgressKey, _progress);
            PublishSlot();
        }

        // With progress 0 the game skips the map and goes to level 0, by way of its cut scene if
        // one is due; with 3 it opens the map.
        PlayingLevel = _progress > 0 ? OnMap : 0;
    }
}
