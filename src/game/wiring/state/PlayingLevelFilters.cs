using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells whether a level is being played.</summary>
public sealed class WhereAmIFilter : NodeBase
{
    [Serialized, Outlet] private VoidEvent _mapEvent = new(), _levelEvent = new();

    [Inlet]
    public void Bang()
    {
        if (Enabled)
            (AppSettings.Instance.LevelController.PlayingLevel < 0 ? _mapEvent : _levelEvent).Invoke();
    }
}

/// <summary>Tells whether the playing level is the tutorial.</summary>
public sealed class TutorialLevelFilter : NodeBase
{
    [Serialized, Outlet] private VoidEvent _true = new(), _false = new();

    [Inlet]
    public void Bang()
    {
        var level = AppSettings.Instance.LevelController.PlayingLevelSettings;
        if (Enabled)
            (level is { IsTutorial: true } ? _true : _false).Invoke();
    }
}

/// <summary>Sends the playing level's number; -1 on the map.</summary>
public sealed class PlayingLevelFloatOut : NodeBase
{
    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    [Inlet]
    public void Bang() => _outputEvent.Invoke(AppSettings.Instance.LevelController.PlayingLevel);
}
