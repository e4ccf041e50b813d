public enum RunnerState
{
    /// <summary>Stands in the level until the crowd comes by.</summary>
    Waiting,
    Running,
    Dead,

    /// <summary>Has crossed the finish line, and still follows the crowd.</summary>
    Finished,
}
