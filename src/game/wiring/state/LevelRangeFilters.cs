using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Lets a bang through when a level's number is the wanted one, or within the wanted range.</summary>
public abstract class LevelRangeFilter : NodeBase
{
    /// <summary>Whether the pair is a range, both ends included; otherwise only its first number counts.</summary>
    [Serialized] private bool _range;

    [Serialized, Outlet] private VoidEvent _outputEvent = new();

    protected void PassIf(int level, Index2 wanted)
    {
        if (Enabled && level >= wanted.X && level <= (_range ? wanted.Y : wanted.X))
            _outputEvent.Invoke();
    }
}

/// <summary>Filters by the playing level.</summary>
public sealed class PlayingLevelFilter : LevelRangeFilter
{
    [Serialized] private Index2 _playingLevelRange;

    [Inlet]
    public void Bang() => PassIf(AppSettings.Instance.LevelController.PlayingLevel, _playingLevelRange);
}

/// <summary>Filters by the highest opened level.</summary>
public sealed class ProgressFilter : LevelRangeFilter
{
    [Serialized] private Index2 _progressRange;

    [Inlet]
    public void Bang() => PassIf(AppSettings.Instance.LevelController.Progress, _progressRange);
}
