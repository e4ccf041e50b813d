using Ostrevan.ScenePicking;

namespace Ostrevan;

/// <summary>One level's goal and cut scene, and its record in the current save slot.</summary>
[Serializable]
public sealed class LevelSettings
{
    public const string PersistenceKeyPrefix = "LevelSettings.";

    /// <summary>Must equal its index in the list.</summary>
    public int LevelNumber = -1;

    [Serialized] private Mission _goal = new();

    public bool IsTutorial;

    /// <summary>Played before the level; empty for none.</summary>
    public CatalogScenePicker CutScene = new();

    /// <summary>Set while everything reloads, so that statuses raised then are not announced on the map.</summary>
    public static bool DisableSetStatusUpdatedRecently { get; set; }

    public Mission Goal => _goal;

    public LevelSettingsPersistent Persistent { get; private set; } = new();

    public bool IsSavedCompleted => Persistent.Saved.CollectableCount >= _goal.CollectableCount
        && Persistent.Saved.BigCollectableCount >= _goal.BigCollectableCount
        && Persistent.Saved.CollectedRunnerCount >= _goal.CollectedRunnerCount;

    public bool IsSavedHardcoreCompleted => Persistent.Saved.IsHardcoreCompleted;

    private string? _persistentKey;

    private string PersistentKey => _persistentKey ??= ComposePersistentKey(LevelNumber);

    public static string ComposePersistentKey(int levelNumber) => $"{PersistenceKeyPrefix}{levelNumber:D3}";

    public void Init()
    {
        LoadPersistent();
        if (AppSettings.ResetMissionsOnEveryPlay)
            Persistent.Saved.Clear();
        Persistent.CopySavedToCurrent();
    }

    public void LoadPersistent()
    {
        if (AppSettings.Cloud.Slot is not { } slot)
            return;

        Persistent = slot.GetRecordOrNew<LevelSettingsPersistent>(PersistentKey);
        Persistent.Saved.FixIfDoesNotMatchCompletionConditions(_goal);
    }

    /// <param name="flush">False when the caller flushes the slot itself, so that a run writes its file once.</param>
    public void SavePersistent(bool flush = true) => AppSettings.Cloud.SetObject(PersistentKey, Persistent, flush);

    /// <summary>Raises the status and saves; never lowers it.</summary>
    public void UpdateStatus(LevelStatus status)
    {
        if (Persistent.LevelStatus >= status)
            return;

        Persistent.LevelStatus = status;
        Persistent.StatusUpdatedRecently |= !DisableSetStatusUpdatedRecently;
        SavePersistent();
    }

    public void ResetStatusUpdatedRecently() => Persistent.StatusUpdatedRecently = false;

    public sealed class LevelSettingsMerger : ICloudMerger
    {
        public string KeyPrefix => PersistenceKeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave)
        {
            var record = master.GetRecordOrNew<LevelSettingsPersistent>(key);
            string before = StoredJson.ToJson(record);
            record.TakeBestOf(slave.GetRecordOrNew<LevelSettingsPersistent>(key));

            string after = StoredJson.ToJson(record);
            if (after != before)
                master.SetString(key, after, flush: false);
            return after != before;
        }
    }
}
