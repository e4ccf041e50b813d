/*
 * Checks the waiting points against the crowd's position in each frame step and spawns at those
 * within the settings' distance. It is disabled at its start and enabled once the main scene calls
 * back with a game present, so that FrameStep has a crowd to measure from. Restart refills the
 * waiting list that successful spawns empty.
 */
namespace Ostrevan;

/// <summary>Brings the bystanders back after a restart, as the crowd comes near them.</summary>
public sealed class RunnerPointManager : Behaviour, IStartInMainScene, IFrameStep
{
    private Crowd _crowd = null!;
    private GameSettings _gameSettings = null!;

    private static RunnerPointStorage Storage => App.Instance.RunnerPoints;

    public void Restart(bool spawnStartRunners)
    {
        foreach (var point in Storage.AllRunnerPoints)
            point.Restart(spawnStartRunners);
    }

    public void StartInMainScene()
    {
        if (Game.Instance is not { } game)
            return;

        (_crowd, _gameSettings) = (game.Crowd, AppSettings.Instance.Game);
        Enabled = true;
    }

    public void FrameStep()
    {
        var (waiting, crowd) = (Storage.RunnerPoints, _crowd.GetCrowdPosition());
        // Runs backwards because a point that spawns removes itself from this list.
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (!waiting[i].Exists())
                waiting.RemoveAt(i);
            else if (Vector3.Distance(waiting[i].Transform.Position, crowd) <= _gameSettings.RunnerPointSpawnDistance)
                waiting[i].Spawn();
        }
    }

    protected override void WhenStarted()
    {
        Enabled = false;
        MainScene.ActiveInstance!.StartInMainScene(this);
    }
}
