using System.Collections;

namespace Ostrevan;

/// <summary>Starts the map's after-level animations once all its nodes are set up.</summary>
public sealed class MapLevelScene : Behaviour, IExecutable
{
    /// <summary>Activated when the scene is created.</summary>
    public Entity?[] ActivateInPlayer = [];

    /// <summary>Opens when the map has been ready for the first time.</summary>
    public static Scheduler InstanceReadyScheduler { get; } = new();

    bool IExecutable.IsValid => this.Exists();

    void IExecutable.Execute() => StartRoutine(OpenNextFrame());

    protected override void WhenCreated()
    {
        foreach (var entity in ActivateInPlayer)
            entity?.Active = true;
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    private static IEnumerator OpenNextFrame()
    {
        yield return null;
        Map.Instance?.ScheduleOpenings();
        InstanceReadyScheduler.ExecuteAndSetImmediate();
    }
}
