namespace Ostrevan;

/// <summary>Lives in every level's scene, and knows which level that is.</summary>
public sealed class LevelScene : SceneSingleton<LevelScene>
{
    /// <summary>-1 in a scene that is not among the levels.</summary>
    public int LevelNumber { get; private set; } = -1;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        App.InstanceReadyScheduler.Schedule(FindLevelNumber);
    }

    protected override void WhenStarted() =>
        App.InstanceReadyScheduler.Schedule(() => Game.Instance.OrNull()?.MusicController.Init(LevelNumber));

    private void FindLevelNumber() =>
        LevelNumber = AppSettings.Instance.LevelController.FindLevelSceneIndex(Entity.Scene);
}
