namespace Ostrevan;

/// <summary>All levels' settings, and the recording of a run into their records.</summary>
[Serializable]
public sealed partial class LevelSettingsManager : IChecked
{
    /// <summary>In level order.</summary>
    public LevelSettings[] LevelSettings = [];

    /// <summary>Game time at which the current recording began.</summary>
    private double _startTime;

    private static LevelController Controller => AppSettings.Instance.LevelController;

    public void Init()
    {
        foreach (var level in LevelSettings)
            level.Init();
    }

    /// <summary>
    /// Brings the statuses in line with the progress and the saved results, quietly and without saving.
    /// </summary>
    public void FixLevelStatusIfNeeded(int progress)
    {
        foreach (var (index, level) in LevelSettings.Index())
        {
            var earned = level.IsSavedHardcoreCompleted ? LevelStatus.Completed
                : level.IsSavedCompleted ? LevelStatus.Hardcore
                : index < progress ? LevelStatus.Finished
                : LevelStatus.Opened;

            if (index > progress)
                level.Persistent.LevelStatus = LevelStatus.Locked;
            else if (level.Persistent.LevelStatus < earned)
                level.Persistent.LevelStatus = earned;
        }
    }

    public void StartLevelTasksRecording(int levelIndex, LevelState state)
    {
        foreach (var level in LevelSettings)
            level.ResetStatusUpdatedRecently();
        LevelSettings[levelIndex].Persistent.CopySavedToCurrent();
        state.Clear();
        state.LevelNumber = levelIndex;
        _startTime = Clock.PreciseTime;
    }

    /// <summary>
    /// Of a run that is quit or restarted, only the losses and the time are kept. They are written with the slot's
    /// counters: the map shows them, and the slot's time already counts this run, so both must outlast a relaunch.
    /// </summary>
    public void FailLevelTasksRecording(int levelIndex)
    {
        var level = LevelSettings[levelIndex];
        var record = level.Persistent;
        int seconds = TakePlayTime(record);
        (record.Saved.LostRunnerCount, record.Saved.Playtime) =
            (record.Current.LostRunnerCount, record.Current.Playtime);
        level.SavePersistent(flush: false);
        UpdateSaveSlotCounters(seconds);
        AppSettings.Cloud.TellSlotWindowToRefresh();
        AppSettings.Cloud.SaveToServer();
    }

    public void LevelFinished(int levelIndex)
    {
        var level = LevelSettings[levelIndex];
        level.UpdateStatus(LevelStatus.Finished);
        if (level.Persistent.LevelStatus != LevelStatus.Hardcore)
            return;

        level.UpdateStatus(LevelStatus.Completed);
        level.Persistent.Current.IsHardcoreCompleted = true;
    }

    public void CompleteLevelTasksRecording(int levelIndex, LevelState state)
    {
        var level = LevelSettings[levelIndex];
        int seconds = TakePlayTime(level.Persistent);
        UpdateLevelState(levelIndex, state);
        level.Persistent.CopyCurrentToSaved();
        level.SavePersistent();
        UpdateSaveSlotCounters(seconds);
    }

    public void UpdateSaveSlotCounters(int playTimeSeconds)
    {
        var slot = AppSettings.Cloud;
        SlotSummary.StampPlayed(slot);
        slot.SetInt(SlotSummary.LevelKey, Controller.Progress, flush: false);
        slot.SetInt(SlotSummary.BossCountKey, Controller.BossesBeaten, flush: false);
        slot.SetInt(
            SlotSummary.SecretCountKey,
            LevelSettings.Aggregate(0, (sum, level) => sum + level.Persistent.Saved.BigCollectableCount),
            flush: false);
        slot.SetInt(SlotSummary.PlayTimeKey, slot.GetInt(SlotSummary.PlayTimeKey) + playTimeSeconds, flush: false);
        slot.Flush();
    }

    public bool GetCutScenePlayed(int levelIndex) => LevelSettings[levelIndex].Persistent.CutScenePlayed;

    public void SetCutScenePlayed(int levelIndex, bool played)
    {
        LevelSettings[levelIndex].Persistent.CutScenePlayed = played;
        LevelSettings[levelIndex].SavePersistent();
    }

    void IChecked.Check(ContentCheck check)
    {
        foreach (var (index, level) in LevelSettings.Index())
        {
            if (level.LevelNumber != index)
                check.Report($"entry {index} has the LevelNumber {level.LevelNumber}");
            if (level.Goal.CollectedRunnerCount <= 0)
                check.Report($"level {index} needs a runner goal above 0, or it counts as done before it is played");
        }
    }

    /// <summary>Adds the whole seconds since the recording began to the run, and begins anew.</summary>
    private int TakePlayTime(LevelSettingsPersistent record)
    {
        int seconds = Scalar.RoundToInt(Clock.PreciseTime - _startTime);
        record.Current.Playtime += seconds;
        _startTime = Clock.PreciseTime;
        return seconds;
    }
}
