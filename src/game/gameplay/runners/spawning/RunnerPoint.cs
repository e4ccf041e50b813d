namespace Ostrevan;

/// <summary>Makes a runner where it stands: when it starts, and again after a restart.</summary>
public sealed class RunnerPoint : CharacterGroupInputBase, IExecutable
{
    public RunnerPointType Type;

    /// <summary>Whether its runner is one of those that the level begins with.</summary>
    [Serialized] private bool _isStartRunner;

    bool IExecutable.IsValid => this.Exists();

    /// <summary>Where a level's points are listed; none for a point on the map.</summary>
    private RunnerPointStorage? Storage => Type == RunnerPointType.Game ? App.Instance.OrNull()?.RunnerPoints : null;

    private static LevelController Levels => AppSettings.Instance.LevelController;

    /// <summary>Does nothing for a start runner, or in a chapter of the map that has not been reached.</summary>
    public void Spawn()
    {
        bool isAllowed = Type switch
        {
            RunnerPointType.Game => !_isStartRunner,
            RunnerPointType.MapChapter2 => Levels.Progress >= Levels.Chapter2,
            RunnerPointType.MapChapter3 => Levels.Progress >= Levels.Chapter3,
            _ => true,
        };
        if (isAllowed)
            DoSpawn();
    }

    /// <summary>Has a level's point wait for a new runner.</summary>
    public void Restart(bool spawnStartRunner)
    {
        if (Storage is not { } storage)
            return;

        if (!storage.RunnerPoints.Contains(this))
            storage.RunnerPoints.Add(this);
        if (spawnStartRunner && _isStartRunner)
            DoSpawn();
    }

    void IExecutable.Execute()
    {
        if (Type != RunnerPointType.Game)
            Map.Instance?.Crowd.RegisterRunnerPoint(this);
        Storage?.AllRunnerPoints.Add(this);
        Restart(spawnStartRunner: true);
        Spawn();
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDestroyed()
    {
        Storage?.AllRunnerPoints.Remove(this);
        Storage?.RunnerPoints.Remove(this);
    }

    private void DoSpawn()
    {
        if (!TryGetCharacterAddress(out var address) || CreateRunner(address, Transform) is not { } runner)
            return;

        runner.RunnerPointType = Type;
        runner.IsStartRunner |= _isStartRunner;
        Storage?.RunnerPoints.Remove(this);
    }
}
