namespace Ostrevan;

public enum RunnerAction
{
    None,
    Jump,
    Roll,

    /// <summary>A hard drop out of a jump.</summary>
    JumpDown,

    /// <summary>The number of actions.</summary>
    Count,
}

/// <summary>Where a runner found itself when it started.</summary>
public enum RunnerType
{
    Unknown,
    Map,
    Game,
}

public enum RunnerPointType
{
    Game,
    MapChapter1,
    MapChapter2,
    MapChapter3,
}
