namespace Ostrevan;

/// <summary>Keeps a run's results in the playing level's current mission, and shows the coins and secrets.</summary>
public sealed class Score : AppInstanceReadyBehaviour
{
    private readonly ScoreSnapshot _snapshot = new();

    private readonly Counter _coins;
    private readonly Counter _secrets;

    public Score()
    {
        _coins = new Counter(this, static mission => mission.CollectableCount, static () => Settings.CoinsChanged);
        _secrets =
            new Counter(this, static mission => mission.BigCollectableCount, static () => Settings.SecretsChanged);
    }

    public bool IsNewHighScore { get; set; }

    public bool IsHardcoreMode { get; set; }

    public int Collectables => Current.CollectableCount;

    public int BigCollectables => Current.BigCollectableCount;

    public int CollectedRunners => Current.CollectedRunnerCount;

    /// <summary>The count on screen, which follows the true one.</summary>
    public int UICollectables { get => _coins.Shown; set => _coins.Shown = value; }

    /// <inheritdoc cref="UICollectables"/>
    public int UIBigCollectables { get => _secrets.Shown; set => _secrets.Shown = value; }

    private static ScoreSettings Settings => AppSettings.Instance.Score;

    private static LevelSettings? Level => AppSettings.Instance.LevelController.PlayingLevelSettings;

    private static Mission Current => Level!.Persistent.Current;

    public void UpdateUICollectables() => _coins.RaiseText();

    public void UpdateUIBigCollectables() => _secrets.RaiseText();

    public void NotifyCollectableCollected(int index, bool isBig, bool collected)
    {
        if (isBig)
            Current.SetBigCollectableStatus(index, collected);
        else
            Current.SetCollectableStatus(index, collected);
        (isBig ? _secrets : _coins).Animate();
    }

    public void NotifyRunnersFinished(int runnersCount) => Current.CollectedRunnerCount += runnersCount;

    public void SaveSnapshot() => _snapshot.Snapshot.SetFromOther(Current);

    /// <summary>Goes back to the checkpoint's results; the losses and the time stay.</summary>
    public void LoadSnapshot()
    {
        var (lost, playtime) = (Current.LostRunnerCount, Current.Playtime);
        Current.SetFromOther(_snapshot.Snapshot);
        (Current.LostRunnerCount, Current.Playtime) = (lost, playtime);
        ShowCounts();
    }

    public void Restart()
    {
        Level!.Persistent.CopySavedToCurrent();
        _snapshot.Snapshot.Clear();
        ShowCounts();
    }

    protected override void StartOnAppInstanceReady() => ShowCounts();

    private void ShowCounts()
    {
        _coins.CatchUp();
        _secrets.CatchUp();
    }

    /// <summary>The results at the last checkpoint.</summary>
    private sealed class ScoreSnapshot
    {
        public readonly Mission Snapshot = new();
    }

    /// <summary>One count on screen.</summary>
    private sealed class Counter(Score owner, Func<Mission, int> countOf, Func<GameStringEvent> text)
    {
        private Tween? _tween;

        public int Shown
        {
            get;
            set
            {
                if (value == field)
                    return;

                field = value;
                RaiseText();
            }
        }

        public void RaiseText()
        {
            if (Level is { } level)
                text().Raise($"{Shown}/{countOf(level.Goal)}");
        }

        public void Animate()
        {
            _tween?.Cancel();
            int target = countOf(Current);
            float seconds = Math.Abs(target - Shown) / Settings.ScoreChangePerSec;
            _tween = Tween.Value(owner.Entity, Shown, target, seconds, value => Shown = Scalar.RoundToInt(value))
                .WithEase(Settings.ScoreChangeTween)
                .OnComplete(CatchUp);
        }

        // The level may have been left earlier in this frame.
        public void CatchUp()
        {
            _tween?.Cancel();
            _tween = null;
            if (Level is not null)
                Shown = countOf(Current);
        }
    }
}
