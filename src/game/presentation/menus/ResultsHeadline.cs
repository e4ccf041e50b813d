namespace Ostrevan;

/// <summary>
/// Heads the results with what the run achieved: a run that leaves goals open is not cheered as if it had met them.
/// </summary>
/// <remarks>It reads the run's view of the level, which is complete once the level is recorded as won.</remarks>
public sealed class ResultsHeadline : Behaviour, IChecked
{
    [Serialized] private LocalizedText _headline = null!;

    /// <summary>Every goal of the level is reached, in this run or in one before.</summary>
    [Serialized] private string _everyGoal = "";

    /// <summary>Goals are still open, but the run reached one first, or took coins or secrets anew.</summary>
    [Serialized] private string _newRecord = "";

    /// <summary>Goals are still open, and the run added nothing to what was saved.</summary>
    [Serialized] private string _finished = "";

    public void Show()
    {
        var run = AppSettings.Instance.LevelController.RecentPlayedLevelState;
        _headline.Term = IsEveryGoalReached(run) ? _everyGoal : IsRecordBeaten(run) ? _newRecord : _finished;
    }

    void IChecked.Check(ContentCheck check)
    {
        check.CheckTerm(nameof(_everyGoal), _everyGoal);
        check.CheckTerm(nameof(_newRecord), _newRecord);
        check.CheckTerm(nameof(_finished), _finished);
    }

    /// <summary>A level asks only for what its goal counts: a boss, for one, asks for no coins.</summary>
    private static bool IsEveryGoalReached(LevelState run) =>
        IsReachedOrFree(run.FinalRunners) && IsReachedOrFree(run.Collectables) && IsReachedOrFree(run.BigCollectables);

    private static bool IsReachedOrFree(MissionState mission) =>
        mission.ValueGoal == 0 || mission.Status == MissionStatus.Completed;

    /// <summary>
    /// Runners count up over every win, so more of them is no record; coins and secrets stay taken, so more of them is.
    /// </summary>
    private static bool IsRecordBeaten(LevelState run) =>
        IsNewlyReached(run.FinalRunners) || IsNewlyReached(run.Collectables) || IsNewlyReached(run.BigCollectables)
        || IsNewlyReached(run.Hardcore)
        || run.Collectables.ValueNow > run.Collectables.ValueBefore
        || run.BigCollectables.ValueNow > run.BigCollectables.ValueBefore;

    private static bool IsNewlyReached(MissionState mission) =>
        mission is { Status: MissionStatus.Completed, StatusUpdatedRecently: true };
}
