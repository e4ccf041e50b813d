namespace Ostrevan;

/// <summary>The runner points of the level that is being played.</summary>
public sealed class RunnerPointStorage : DataAsset
{
    /// <summary>Those that wait for a runner.</summary>
    public List<RunnerPoint> RunnerPoints { get; } = [];

    public List<RunnerPoint> AllRunnerPoints { get; } = [];
}
