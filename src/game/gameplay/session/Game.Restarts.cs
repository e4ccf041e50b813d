namespace Ostrevan;

public sealed partial class Game
{
    private Checkpoint? _checkpoint;

    /// <summary>Comes at the end of a restart after a game over.</summary>
    public static event Action? DidRestart;

    /// <summary>Comes at the end of a restart from the pause menu.</summary>
    public static event Action? DidRestartFromPause;

    /// <summary>The one reached last. The one before forgets what it saved.</summary>
    public Checkpoint? Checkpoint
    {
        get => _checkpoint;
        set
        {
            if (_checkpoint == value)
                return;

            _checkpoint.OrNull()?.Restart();
            _checkpoint = value;
        }
    }

    /// <summary>Tries again from the last checkpoint, or without one, from the start.</summary>
    public void Restart()
    {
        Subscribe();
        StartOver(_checkpoint.OrNull());
        DidRestart?.Invoke();
        App.Instance.NotifyDidRestart();
    }

    /// <summary>Begins the level anew.</summary>
    public void RestartFromPause()
    {
        Unsubscribe();
        Checkpoint = null;
        StartOver(null);
        DidRestartFromPause?.Invoke();
        App.Instance.NotifyDidRestartFromPause();
        Subscribe();
    }

    private void StartOver(Checkpoint? checkpoint)
    {
        if (checkpoint is null)
            Score.Restart();
        Crowd.Restart();
        RunnerPointManager.Restart(spawnStartRunners: checkpoint is null);
        SceneObjectManager.Restart();
        checkpoint?.Respawn();
        CollectableManager.Restart();
        OutOfViewRemover.Instance.Cleanup();
    }
}
