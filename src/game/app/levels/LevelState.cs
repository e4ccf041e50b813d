namespace Ostrevan;

/// <summary>It only rises during play.</summary>
public enum LevelStatus
{
    Locked,

    /// <summary>The progress has reached it.</summary>
    Opened,

    /// <summary>It was won at least once.</summary>
    Finished,

    /// <summary>Its missions are done, so every further run is a hardcore one.</summary>
    Hardcore,

    /// <summary>A hardcore run was won.</summary>
    Completed,
}

public enum MissionStatus
{
    Closed,
    Opened,
    Completed,
}

/// <summary>The map's view of one mission.</summary>
public sealed class MissionState
{
    public MissionStatus Status { get; set; }

    /// <summary>The status rose in the last run, and the map has yet to show it.</summary>
    public bool StatusUpdatedRecently { get; set; }

    /// <summary>The saved count.</summary>
    public int ValueBefore { get; set; }

    /// <summary>The count of the current or last run.</summary>
    public int ValueNow { get; set; }

    public int ValueGoal { get; set; }

    /// <summary>For a mission that is counted as done or not: 1 when it was done before the last run.</summary>
    public int CompletionsBefore => StatusUpdatedRecently ? 0 : CompletionsNow;

    public int CompletionsNow => Status == MissionStatus.Completed ? 1 : 0;

    public void Clear() =>
        (Status, StatusUpdatedRecently, ValueBefore, ValueNow, ValueGoal) = (default, false, 0, 0, 0);
}

/// <summary>The map's view of one level and its four missions.</summary>
public sealed class LevelState
{
    public const int MissionCount = 4;

    /// <summary>-1 for no level.</summary>
    public int LevelNumber { get; set; } = -1;

    public LevelStatus Status { get; set; }

    /// <inheritdoc cref="MissionState.StatusUpdatedRecently"/>
    public bool StatusUpdatedRecently { get; set; }

    public MissionState FinalRunners { get; } = new();

    public MissionState Collectables { get; } = new();

    public MissionState BigCollectables { get; } = new();

    public MissionState Hardcore { get; } = new();

    public bool IsValid => LevelNumber >= 0;

    public MissionState GetMissionState(int missionNumber) => missionNumber switch
    {
        0 => FinalRunners,
        1 => Collectables,
        2 => BigCollectables,
        3 => Hardcore,
        _ => throw new ArgumentException($"Incorrect mission number: {missionNumber}"),
    };

    /// <summary>The level's own status and mark stay.</summary>
    public void Clear()
    {
        LevelNumber = -1;
        for (int mission = 0; mission < MissionCount; mission++)
            GetMissionState(mission).Clear();
    }

    public void ResetStatusUpdatedRecently()
    {
        StatusUpdatedRecently = false;
        for (int mission = 0; mission < MissionCount; mission++)
            GetMissionState(mission).StatusUpdatedRecently = false;
    }
}
