namespace Ostrevan;

/// <summary>Makes the path on its entity the level's main path.</summary>
public sealed class SceneObjectsPath : Component, IExecutable
{
    bool IExecutable.IsValid => this.Exists();

    void IExecutable.Execute()
    {
        if (Game.Instance is not { } game)
            return;

        var path = Entity.Require<SmoothPath>();
        game.SceneObjectManager.SetPath(path);
        game.Crowd.SetMainPath(path);
    }

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(this);
}
