namespace Ostrevan;

public enum RunnerMoveMode
{
    /// <summary>On the ground, steered by the player.</summary>
    Generic,

    /// <summary>Sliding through a tube around the track; steering climbs its wall.</summary>
    Tube,

    /// <summary>Held to the track, without steering.</summary>
    PathHard,
}

[Serializable]
public sealed class RunnerMoveModeContext
{
    public RunnerMoveMode Mode;

    /// <summary>The path to follow. Only <see cref="RunnerMoveMode.Generic"/> can do without.</summary>
    public SmoothPath? Track;
}

public sealed class RunnerMoveModeGameEvent : GameEvent<RunnerMoveModeContext>;

/// <summary>Lets a wire change the way that the crowd moves.</summary>
public sealed class RunnerMoveModeSetter : Component, IChecked
{
    public RunnerMoveModeGameEvent Event = null!;

    public RunnerMoveModeContext MoveModeContext = new();

    public void Set() => Event.Raise(MoveModeContext);

    void IChecked.Check(ContentCheck check)
    {
        if (Event is null)
            check.Report("a move mode setter needs an Event");
    }
}
