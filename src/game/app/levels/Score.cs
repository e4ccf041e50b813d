/*
 * Writes pick-ups and finished runners into the playing level's current mission, and lets the
 * counters on screen run after the true counts. A pick-up changes the mission at once, then starts
 * a tween that moves the shown number towards it. Loading a snapshot, restarting and the start
 * itself skip the tween: they go through ShowCounts, which cancels what is running and shows the
 * true counts. The level is looked up anew at each use, so the methods that read or change results
 * need a level being played, while the counter updates do nothing without one.
 */
namespace Ostrevan;

/// <summary>Keeps a run's results in the playing level's current mission, and shows the coins and secrets.</summary>
public sealed class Score : AppInstanceReadyBehaviour
{
    /// <summary>
    /// Holds zeros until the first SaveSnapshot, and again after each Restart.
    /// </summary>
    private readonly ScoreSnapshot _snapshot = new();

    // The counters' running tweens, and the counts on screen, which follow the true ones.
    private Tween? _animateUiCollectablesDescr;
    private Tween? _animateUiBigCollectablesDescr;
    private int _uiCollectables;
    private int _uiBigCollectables;

    public bool IsNewHighScore { get; set; }

    public bool IsHardcoreMode { get; set; }

    public int Collectables => Current.CollectableCount;

    public int BigCollectables => Current.BigCollectableCount;

    public int CollectedRunners => Current.CollectedRunnerCount;

    /// <summary>The count on screen; a new one shows at once.</summary>
    public int UICollectables
    {
        get => _uiCollectables;
        // A tween calls this with rounded values, many of them equal, and the early return keeps
        // those from raising the text event again.
        set
        {
            if (value == _uiCollectables)
                return;

            _uiCollectables = value;
            UpdateUICollectables();
        }
    }

    /// <inheritdoc cref="UICollectables"/>
    public int UIBigCollectables
    {
        get => _uiBigCollectables;
        set
        {
            if (value == _uiBigCollectables)
                return;

            _uiBigCollectables = value;
            UpdateUIBigCollectables();
        }
    }

    private static ScoreSettings Settings => AppSettings.Instance.Score;

    private static LevelSettings? Level => AppSettings.Instance.LevelController.PlayingLevelSettings;

    /// <summary>
    /// Throws when no level is being played, so callers that may run after the level was left must
    /// test Level first.
    /// </summary>
    private static Mission Current => Level!.Persistent.Current;

    /// <summary>
    /// Raises the text even when the number is unchanged, which the UICollectables setter does not.
    /// </summary>
    public void UpdateUICollectables()
    {
        if (Level is { } level)
            Settings.CoinsChanged.Raise($"{_uiCollectables}/{level.Goal.CollectableCount}");
    }

    public void UpdateUIBigCollectables()
    {
        if (Level is { } level)
            Settings.SecretsChanged.Raise($"{_uiBigCollectables}/{level.Goal.BigCollectableCount}");
    }

    public void NotifyCollectableCollected(int index, bool isBig, bool collected)
    {
        if (isBig)
        {
            // The status is set first, so that the target read for the tween below already
            // includes this item.
            Current.SetBigCollectableStatus(index, collected);
            _animateUiBigCollectablesDescr = Animate(_animateUiBigCollectablesDescr, _uiBigCollectables,
                BigCollectables, shown => UIBigCollectables = shown, CatchUpBigCollectables);
        }
        else
        {
            Current.SetCollectableStatus(index, collected);
            _animateUiCollectablesDescr = Animate(_animateUiCollectablesDescr, _uiCollectables, Collectables,
                shown => UICollectables = shown, CatchUpCollectables);
        }
    }

    public void NotifyRunnersFinished(int runnersCount) => Current.CollectedRunnerCount += runnersCount;

    public void SaveSnapshot() => _snapshot.Snapshot.SetFromOther(Current);

    /// <summary>Goes back to the checkpoint's results; the losses and the time stay.</summary>
    public void LoadSnapshot()
    {
        // Both have to be read before the copy, which overwrites them. With 12 coins and 3 losses
        // now, and 8 coins and 1 loss in the snapshot, the result is 8 coins and 3 losses.
        var (lost, playtime) = (Current.LostRunnerCount, Current.Playtime);
        Current.SetFromOther(_snapshot.Snapshot);
        (Current.LostRunnerCount, Current.Playtime) = (lost, playtime);
        ShowCounts();
    }

    public void Restart()
    {
        Level!.Persistent.CopySavedToCurrent();
        // Drops the checkpoint of the run before, so that LoadSnapshot cannot bring its results
        // into the new run.
        _snapshot.Snapshot.Clear();
        ShowCounts();
    }

    protected override void StartOnAppInstanceReady() => ShowCounts();

    private void ShowCounts()
    {
        CatchUpCollectables();
        CatchUpBigCollectables();
    }

    private Tween Animate(Tween? running, int shown, int target, Action<int> show, Action complete)
    {
        // Two tweens on one counter would overwrite each other's numbers. The new one sets out
        // from the number on screen, not from the old target, so the counter does not jump.
        running?.Cancel();
        // The time grows with the distance: from 3 to 10 at 50 units a second takes 0.14 seconds.
        // The absolute value lets a counter run down as well.
        float seconds = Math.Abs(target - shown) / Settings.ScoreChangePerSec;
        return Tween.Value(Entity, shown, target, seconds, value => show(Scalar.RoundToInt(value)))
            .WithEase(Settings.ScoreChangeTween)
            .OnComplete(complete);
    }

    // The level may have been left earlier in this frame.
    private void CatchUpCollectables()
    {
        // The tween must stop before the count is set, or its next step would put an older number
        // back. This is also the tween's own completion step, which ends it on the exact count.
        _animateUiCollectablesDescr?.Cancel();
        _animateUiCollectablesDescr = null;
        if (Level is not null)
            UICollectables = Collectables;
    }

    private void CatchUpBigCollectables()
    {
        _animateUiBigCollectablesDescr?.Cancel();
        _animateUiBigCollectablesDescr = null;
        if (Level is not null)
            UIBigCollectables = BigCollectables;
    }

    /// <summary>The results at the last checkpoint.</summary>
    private sealed class ScoreSnapshot
    {
        public readonly Mission Snapshot = new();
    }
}
