/*
 * Turns a level's record into the view state shown for it, and raises the level's status on the
 * way. UpdateLevelState compares the run's counts with the saved ones and the goal through
 * UpdateMissionState, then lets the finished missions open or complete the hardcore mission. It
 * has to run before the run is copied to Saved, as CompleteLevelTasksRecording does, or nothing
 * would count as newly reached.
 */
namespace Ostrevan;

public sealed partial class LevelSettingsManager
{
    /// <summary>
    /// Fills a view from the level's record. This is also what raises the level's status as far as it has earned.
    /// </summary>
    public void UpdateLevelState(int levelIndex, LevelState state)
    {
        // An index out of range leaves the view untouched.
        if (!LevelSettings.IsIndexInRange(levelIndex))
            return;

        var level = LevelSettings[levelIndex];
        var record = level.Persistent;
        state.LevelNumber = levelIndex;
        Update(state.FinalRunners, static mission => mission.CollectedRunnerCount);
        Update(state.Collectables, static mission => mission.CollectableCount);
        Update(state.BigCollectables, static mission => mission.BigCollectableCount);

        if (state.BigCollectables is { Status: MissionStatus.Completed, StatusUpdatedRecently: true })
            App.Instance.AchievementManager.SecretCompleted(levelIndex);
        if (Controller.Progress >= levelIndex)
            level.UpdateStatus(LevelStatus.Opened);
        if (OpensHardcore(state))
            OpenHardcore(level, state);
        // Reads what OpenHardcore has just set, so it must come after it.
        if (IsDone(state.Hardcore))
            level.UpdateStatus(LevelStatus.Completed);

        (state.Status, state.StatusUpdatedRecently) = (record.LevelStatus, record.StatusUpdatedRecently);

        void Update(MissionState view, Func<Mission, int> count) =>
            UpdateMissionState(view, record, count(record.Current), count(record.Saved), count(level.Goal));
    }

    /// <summary>A mission whose goal is 0 never completes. The recent mark is only ever set here.</summary>
    public static void UpdateMissionState(
        MissionState missionState, LevelSettingsPersistent persistence, int currentCount, int savedCount, int taskCount)
    {
        (missionState.ValueBefore, missionState.ValueNow, missionState.ValueGoal) =
            (savedCount, currentCount, taskCount);
        // With a goal of 10, a run at 10 over a saved 6 is completed and recent; over a saved 10
        // it is completed only.
        bool isReached = taskCount > 0 && currentCount >= taskCount;
        missionState.StatusUpdatedRecently |= isReached && savedCount < taskCount;
        missionState.Status = isReached ? MissionStatus.Completed
            : persistence.LevelStatus == LevelStatus.Locked ? MissionStatus.Closed
            : MissionStatus.Opened;
    }

    private static bool IsDone(MissionState mission) => mission.Status == MissionStatus.Completed;

    /// <summary>
    /// A boss level needs only its runners: with Chapter2 at 6, that is level 5. Elsewhere a goal
    /// of 0 in any of the three keeps hardcore shut.
    /// </summary>
    private static bool OpensHardcore(LevelState state) => IsDone(state.FinalRunners)
        && (Controller.IsBossLevel(state.LevelNumber) || (IsDone(state.Collectables) && IsDone(state.BigCollectables)));

    private static void OpenHardcore(LevelSettings level, LevelState state)
    {
        level.UpdateStatus(LevelStatus.Hardcore);
        bool isWon = level.Persistent.Current.IsHardcoreCompleted;
        state.Hardcore.Status = isWon ? MissionStatus.Completed : MissionStatus.Opened;
        // Recent either because this run won it, or because one of the missions that open it was
        // newly reached.
        state.Hardcore.StatusUpdatedRecently |= (isWon && !level.IsSavedHardcoreCompleted)
            || state.FinalRunners.StatusUpdatedRecently
            || state.Collectables.StatusUpdatedRecently
            || state.BigCollectables.StatusUpdatedRecently;
    }
}
