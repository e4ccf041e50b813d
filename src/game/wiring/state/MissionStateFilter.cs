using System.Globalization;
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells a node of the map what to show for one of its missions, and writes its count and goal.</summary>
public sealed class MissionStateFilter : NodeBase
{
    private const int RunnersMission = 0, HardcoreMission = 3;

    [Serialized] private int _levelNumber;

    /// <summary>0 runners, 1 coins, 2 secrets, 3 hardcore.</summary>
    [Serialized] private int _missionNumber;

    /// <summary>Whether it writes its texts and takes part in the map's after-level animations.</summary>
    [Serialized] private bool _autoBang;

    [Serialized] private IText? _numberText, _goalText;

    [Serialized, Outlet] private VoidEvent _closed = new();
    [Serialized, Outlet] private VoidEvent _openedRecently = new(), _opened = new();
    [Serialized, Outlet] private VoidEvent _completedRecently = new(), _completed = new();
    [Serialized, Outlet] private VoidEvent _numberChanged = new(), _startCount = new(), _finishCount = new();

    private MissionState? _missionState;

    /// <summary>The level whose mission <see cref="_missionState"/> is.</summary>
    private int _loadedLevelNumber;

    public int MissionNumber => _missionNumber;

    /// <summary>Loaded once: a change of the saved state shows only in the next map.</summary>
    private MissionState? State
    {
        get
        {
            // Asked before it was told its level, it holds another level's mission, which would show.
            if (_missionState is not null && _loadedLevelNumber == _levelNumber)
                return _missionState;
            if (_levelNumber < 0)
                return null;

            _loadedLevelNumber = _levelNumber;
            return _missionState = LevelStateFilter.StateOf(_levelNumber)?.GetMissionState(_missionNumber);
        }
    }

    /// <summary>The hardcore replay and a boss are either beaten or not.</summary>
    private bool IsYesOrNo => _missionNumber == HardcoreMission
        || (_missionNumber == RunnersMission && AppSettings.Instance.LevelController.IsBossLevel(_levelNumber));

    [Inlet]
    public void Init(int levelNumber)
    {
        _levelNumber = levelNumber;
        if (State is not { } state || !_autoBang)
            return;

        Write(_numberText, IsYesOrNo ? state.CompletionsBefore : state.ValueBefore);
        Write(_goalText, IsYesOrNo ? 1 : state.ValueGoal);
    }

    /// <summary>Takes the level being played, as the results do.</summary>
    [Inlet]
    public void InitPlayingLevel() => Init(AppSettings.Instance.LevelController.PlayingLevel);

    [Inlet]
    public void ChangeNumber(int number)
    {
        if (_autoBang)
            Write(_numberText, number);
        Animate(_numberChanged);
    }

    [Inlet]
    public void StartCount() => Animate(_startCount);

    [Inlet]
    public void FinishCount() => Animate(_finishCount);

    /// <summary>Answers with the status before a change that the map has yet to play; closed without a level.</summary>
    [Inlet]
    public void Bang()
    {
        ((State is { } state ? state.Status - (state.StatusUpdatedRecently ? 1 : 0) : MissionStatus.Closed) switch
        {
            MissionStatus.Closed => _closed,
            MissionStatus.Opened => _opened,
            MissionStatus.Completed => _completed,
            _ => null,
        })?.Invoke();
    }

    /// <summary>Answers with the new status, if it has just risen.</summary>
    [Inlet]
    public void BangWithRecently()
    {
        if (State is { StatusUpdatedRecently: true, Status: not MissionStatus.Closed } state)
            Animate(state.Status == MissionStatus.Completed ? _completedRecently : _openedRecently);
    }

    private static void Write(IText? text, int number) => text?.Text = number.ToString(CultureInfo.InvariantCulture);

    private void Animate(VoidEvent outlet)
    {
        if (_autoBang)
            outlet.Invoke();
    }
}
