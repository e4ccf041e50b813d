/*
 * Runs a level by listening to the crowd: its reports update the runner counter and the count of
 * lost runners, and end the level when all have finished or died. The listeners are attached once
 * the app is ready and detached when a story level is won or lost, so nothing the crowd does
 * afterwards is counted. Restart, in the other part of the class, attaches them again. Counter
 * texts go out as events, chosen by comparing the new count with the last one.
 */
namespace Ostrevan;

/// <summary>One level being played: turns the crowd's reports into counters, a win or a loss, and restarts.</summary>
public sealed partial class Game : AppInstanceReadyBehaviour
{
    /// <summary>The delayed-call queues that open when the game has been created, and when it has started.</summary>
    public const string AwakeQueueKey = "Game.Awake", StartQueueKey = "Game.Start";

    public Crowd Crowd = null!;
    public Score Score = null!;
    public RunnerPointManager RunnerPointManager = null!;
    public SceneObjectManager SceneObjectManager = null!;
    public CollectableManager CollectableManager = null!;
    public MusicController MusicController = null!;
    public CameraSettings CameraSettings = null!;

    private GameSettings _settings = null!;
    private EndlessModeSettings _endlessModeSettings = null!;
    private int _runnersCount;
    private bool _subscribed;

    /// <summary>None outside a level.</summary>
    public static Game? Instance { get; private set; }

    public GameMode GameMode => Levels.IsEndlessPlayingLevel ? GameMode.Endless : GameMode.Story;

    /// <summary>The size of the crowd as last reported.</summary>
    public int RunnersCount
    {
        get => _runnersCount;
        set
        {
            if (_runnersCount == value)
                return;

            // Must come before the new count is stored, since it compares the two: from 5 to 3
            // raises RunnerRemoved, but stored first, 3 against 3 would raise RunnerAdded.
            ShowRunnersCount(value);
            _runnersCount = value;
        }
    }

    private static LevelController Levels => AppSettings.Instance.LevelController;

    /// <summary>Raises the texts of all three counters.</summary>
    public void UpdateUI()
    {
        ShowCollectables();
        ShowRunnersCount(_runnersCount);
    }

    protected override void WhenCreated()
    {
        // While another game exists, this one skips the base class's creation step too.
        if (Instance.Exists())
            return;

        Instance = this;
        base.WhenCreated();
    }

    protected override void AwakeOnAppInstanceReady()
    {
        var app = AppSettings.Instance;
        (_settings, _endlessModeSettings) = (app.Game, app.EndlessMode);
        SonicTools.SetGlobalParam(app.SoundEvents.Mode, 2f);
        Subscribe();
        // Opened last, so that waiting calls find the settings loaded and the listeners attached.
        DelayedCallDispatcher.RunAndSetImmediateMode(AwakeQueueKey);
    }

    protected override void OnEnableOnAppInstanceReady() => App.Instance.Controls.AllowExitToHome = false;

    protected override void StartOnAppInstanceReady()
    {
        ShowCollectables();
        DelayedCallDispatcher.RunAndSetImmediateMode(StartQueueKey);
    }

    protected override void OnDestroyOnAppInstanceReady()
    {
        DelayedCallDispatcher.SetDelayedMode(AwakeQueueKey);
        DelayedCallDispatcher.SetDelayedMode(StartQueueKey);
        Unsubscribe();
        // The point lists belong to the app and outlive this game, so they are emptied here,
        // unless the app has gone first.
        var points = App.Instance.OrNull()?.RunnerPoints;
        points?.RunnerPoints.Clear();
        points?.AllRunnerPoints.Clear();
        Instance = null;
    }

    private void Subscribe()
    {
        // Lets Restart call this whether or not the level had ended, without adding the listeners
        // twice.
        if (_subscribed)
            return;

        _subscribed = true;
        Crowd.OnAllFinished.AddListener(OnAllFinished);
        Crowd.OnAllDead.AddListener(OnAllDead);
        Crowd.OnRunnerAdded.AddListener(OnRunnerAdded);
        Crowd.OnRunnerRemoved.AddListener(OnRunnerRemoved);
    }

    private void Unsubscribe()
    {
        _subscribed = false;
        Crowd.OnAllFinished.RemoveListener(OnAllFinished);
        Crowd.OnAllDead.RemoveListener(OnAllDead);
        Crowd.OnRunnerAdded.RemoveListener(OnRunnerAdded);
        Crowd.OnRunnerRemoved.RemoveListener(OnRunnerRemoved);
    }

    private void OnRunnerAdded(int count) => RunnersCount = count;

    private void OnRunnerRemoved(int count)
    {
        // Needs the old count, so it precedes the assignment: a drop from 12 to 9 adds 3 losses.
        Levels.PlayingLevelSettings?.Persistent.Current.LostRunnerCount += _runnersCount - count;
        RunnersCount = count;
    }

    private void OnAllFinished()
    {
        // Detached first, so that runners removed after the win do not count as lost or lower the
        // counter.
        Unsubscribe();
        Score.NotifyRunnersFinished(_runnersCount);
        if (GameMode != GameMode.Story)
            return;

        // Both flags are set before the event, so its listeners can read them.
        Score.IsNewHighScore = Levels.LevelPassed();
        Score.IsHardcoreMode = Levels.IsHardcoreLevel;
        _settings.LevelCompleted.Raise();
    }

    private void OnAllDead()
    {
        // An endless run restarts its crowd at once and keeps listening; a story level waits for a
        // restart from outside.
        if (GameMode == GameMode.Endless)
        {
            _endlessModeSettings.GameOver.Raise();
            Crowd.Restart();
            return;
        }

        // First, so that a listener can restart at once.
        Unsubscribe();
        _settings.GameOver.Raise();
    }

    private void ShowCollectables()
    {
        Score.UpdateUICollectables();
        Score.UpdateUIBigCollectables();
    }

    /// <summary>Runners brought home in earlier runs count toward the goal too. An endless run has no goal.</summary>
    private void ShowRunnersCount(int count)
    {
        if (Levels.PlayingLevelSettings is not { } level)
            return;

        // With 20 runners saved, a goal of 100 and a crowd of 5, a story level shows "25/100" and
        // an endless one "5".
        string text = GameMode == GameMode.Endless
            ? $"{count}"
            : $"{count + level.Persistent.Saved.CollectedRunnerCount}/{level.Goal.CollectedRunnerCount}";
        (count < _runnersCount ? _settings.RunnerRemoved : _settings.RunnerAdded).Raise(text);
    }
}
