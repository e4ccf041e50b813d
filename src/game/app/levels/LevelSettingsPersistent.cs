/*
 * Keeps a level's status and two sets of counts: Saved, which is stored, and Current, which a run
 * changes. Completing a run copies Current to Saved; starting or quitting one copies the other way
 * and drops the run's counts. TakeBestOf merges two stored records.
 */
namespace Ostrevan;

/// <summary>A level's record in a save slot.</summary>
[Serializable]
public sealed class LevelSettingsPersistent
{
    /// <summary>
    /// Compared by number here and in UpdateStatus, so the enum's values must rise with the
    /// achievement.
    /// </summary>
    public LevelStatus LevelStatus;
    [NonSerialized] public bool StatusUpdatedRecently;
    public bool CutScenePlayed;
    public Mission Saved = new();

    /// <summary>The run in progress, which goes on from what is saved.</summary>
    [NonSerialized] public Mission Current = new();

    public void CopySavedToCurrent() => Current.SetFromOther(Saved);

    public void CopyCurrentToSaved() => Saved.SetFromOther(Current);

    /// <summary>Takes whatever the other record has more of.</summary>
    public void TakeBestOf(LevelSettingsPersistent other)
    {
        LevelStatus = (LevelStatus)Math.Max((int)LevelStatus, (int)other.LevelStatus);
        CutScenePlayed |= other.CutScenePlayed;
        // The side with more is taken whole, not added: 7 against 5 gives 7, and a tie keeps this
        // record's own.
        if (other.Saved.CollectableCount > Saved.CollectableCount)
            Saved.SetCollectablesFromOther(other.Saved);
        if (other.Saved.BigCollectableCount > Saved.BigCollectableCount)
            Saved.SetBigCollectablesFromOther(other.Saved);

        // Each maximum stands alone, so the result can mix both records.
        Saved.CollectedRunnerCount = Math.Max(Saved.CollectedRunnerCount, other.Saved.CollectedRunnerCount);
        Saved.LostRunnerCount = Math.Max(Saved.LostRunnerCount, other.Saved.LostRunnerCount);
        Saved.Playtime = Math.Max(Saved.Playtime, other.Saved.Playtime);
        Saved.IsHardcoreCompleted |= other.Saved.IsHardcoreCompleted;
    }
}
