using Ostrevan.Analytics;

namespace Ostrevan;

/// <summary>An object whose start has to wait until the save slot and the level are chosen.</summary>
public interface IStartInMainScene
{
    void StartInMainScene();
}

/// <summary>Lives in the scene that is never unloaded, and sets the game going once that has loaded.</summary>
public sealed class MainScene : SceneSingleton<MainScene>, IExecutable
{
    public AnalyticsManager? AnalyticsManager;
    public LocalNotificationScheduler? LocalNotificationScheduler;

    private readonly ObjectKeyedCollection _startQueue = [];
    private bool _canStartImmediate;

    public static event Action? DidStart;

    public static bool Started { get; private set; }

    bool IExecutable.IsValid => this.Exists();

    private static LevelController Levels => AppSettings.Instance.LevelController;

    /// <summary>Starts the object now, or once when the main scene has started.</summary>
    public void StartInMainScene<T>(T obj) where T : EngineObject, IStartInMainScene
    {
        if (_canStartImmediate)
            obj.StartInMainScene();
        else
            _startQueue.AddOrUpdate(obj);
    }

    void IExecutable.Execute()
    {
        Levels.MainLoaded += OnMainLoaded;
        if (Levels.IsMainLoaded)
            OnMainLoaded();
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    private void OnMainLoaded()
    {
        Levels.MainLoaded -= OnMainLoaded;
        Levels.InitOnMainSceneReady();
        for (int i = 0; i < _startQueue.Count; i++)
            ((IStartInMainScene?)_startQueue.ItemList[i].OrNull())?.StartInMainScene();

        _canStartImmediate = true;
        _startQueue.Clear();
        Started = true;
        DidStart?.Invoke();
    }
}
