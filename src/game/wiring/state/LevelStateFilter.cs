using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells a node of the map what to show for its level, and when to play a change of its status.</summary>
public sealed class LevelStateFilter : NodeBase
{
    /// <summary>Whether it takes part in the map's after-level animations.</summary>
    [Serialized] private bool _autoBang;

    [Serialized] private int _levelNumber;

    [Serialized, Outlet] private VoidEvent _locked = new();
    [Serialized, Outlet] private VoidEvent _openedRecently = new(), _opened = new();
    [Serialized, Outlet] private VoidEvent _finishedRecently = new(), _finished = new();
    [Serialized, Outlet] private VoidEvent _hardcoreOpenedRecently = new(), _hardcore = new();
    [Serialized, Outlet] private VoidEvent _completedRecently = new(), _completed = new();
    [Serialized, Outlet] private VoidEvent _begin = new(), _end = new();

    [Inlet]
    public void Init(int levelNumber) => _levelNumber = levelNumber;

    [Inlet]
    public void Begin() => Animate(_begin);

    [Inlet]
    public void End() => Animate(_end);

    /// <summary>Answers with the status before a change still to be played. Endless levels are finished.</summary>
    [Inlet]
    public void Bang()
    {
        var state = StateOf(_levelNumber);
        ((state is null ? LevelStatus.Finished : state.Status - (state.StatusUpdatedRecently ? 1 : 0)) switch
        {
            LevelStatus.Locked => _locked,
            LevelStatus.Opened => _opened,
            LevelStatus.Finished => _finished,
            LevelStatus.Hardcore => _hardcore,
            LevelStatus.Completed => _completed,
            _ => null,
        })?.Invoke();
    }

    /// <summary>Answers with the new status, if it has just risen.</summary>
    [Inlet]
    public void BangWithRecently()
    {
        if (StateOf(_levelNumber) is not { StatusUpdatedRecently: true } state)
            return;

        Animate(state.Status switch
        {
            LevelStatus.Opened => _openedRecently,
            LevelStatus.Finished => _finishedRecently,
            LevelStatus.Hardcore => _hardcoreOpenedRecently,
            LevelStatus.Completed => _completedRecently,
            _ => null,
        });
    }

    /// <summary>The view of the run just won, or else of the level's record. Endless levels have none.</summary>
    internal static LevelState? StateOf(int levelNumber)
    {
        if (levelNumber >= LevelController.EndlessLevelStartIndex)
            return null;

        var levels = AppSettings.Instance.LevelController;
        bool wasJustWon = levels.RecentPlayedLevelState is { IsValid: true } recent && recent.LevelNumber == levelNumber
            && levels.MapLoadStatus != MapLoadStatus.LoadedGameQuit;
        return wasJustWon ? levels.RecentPlayedLevelState : levels.GetLevelState(levelNumber);
    }

    private void Animate(VoidEvent? outlet)
    {
        if (_autoBang)
            outlet?.Invoke();
    }
}
