using System.Collections;

namespace Ostrevan;

/// <summary>
/// The results panel: counts up the runners, the coins and the secrets, one after another. It asks for each counter by
/// an event, and the scene answers with the matching show operation when its own animation is ready.
/// </summary>
/// <remarks>It reads the results when it starts, so it must stay inactive until the level is completed.</remarks>
public sealed class UIViewFinish : Behaviour
{
    /// <summary>Whether a counter without a goal is hidden, with its label's parent, and skipped.</summary>
    [Serialized] private bool _hideIfTotalZero = true;

    [Serialized] private CounterAnimation _finalRunnersAnimation = new();
    [Serialized] private CounterAnimation _collectablesAnimation = new();
    [Serialized] private CounterAnimation _bigCollectablesAnimation = new();
    [Serialized] private QuickEvent _wantShowFinalRunners = new();
    [Serialized] private QuickEvent _wantShowCollectables = new();
    [Serialized] private QuickEvent _wantShowBigCollectables = new();

    /// <summary>The last counter is done.</summary>
    [Serialized] private QuickEvent _wantHide = new();

    private CounterAnimation? _currentAnimation;
    private CounterAnimation[] _sequence = [];

    public void ShowFinalRunners() => Show(_finalRunnersAnimation);

    public void ShowCollectables() => Show(_collectablesAnimation);

    public void ShowBigCollectables() => Show(_bigCollectablesAnimation);

    protected override void WhenStarted()
    {
        var level = AppSettings.Instance.LevelController.PlayingLevelSettings!;
        var (run, goal) = (level.Persistent.Current, level.Goal);
        _sequence = [_finalRunnersAnimation, _collectablesAnimation, _bigCollectablesAnimation];
        // A boss is beaten or not: its goal of one says nothing beside the runners.
        _finalRunnersAnimation.ShowsTotal = !AppSettings.Instance.LevelController.IsBossLevel(level.LevelNumber);
        Prepare(0, run.CollectedRunnerCount, goal.CollectedRunnerCount, _wantShowCollectables);
        Prepare(1, run.CollectableCount, goal.CollectableCount, _wantShowBigCollectables);
        Prepare(2, run.BigCollectableCount, goal.BigCollectableCount, _wantHide);
        AskForCounterFrom(0);
    }

    private void Prepare(int index, int count, int goal, QuickEvent next)
    {
        var counter = _sequence[index];
        (counter.IndexInSequence, counter.To, counter.Total, counter.QuickEvent) = (index, count, goal, next);
        counter.IsDisabled = _hideIfTotalZero && goal == 0;
        if (counter.IsDisabled)
            counter.Text.Transform.Parent!.Entity.Active = false;
        else
            counter.Write(0);
    }

    private void AskForCounterFrom(int index)
    {
        while (index < _sequence.Length && _sequence[index].IsDisabled)
            index++;
        (index == 0 ? _wantShowFinalRunners : _sequence[index - 1].QuickEvent).Invoke();
    }

    private void Show(CounterAnimation counter)
    {
        if (_currentAnimation is not null)
        {
            Log.Info("Counter animation is already running");
            return;
        }

        _currentAnimation = counter;
        StartRoutine(Count(counter));
    }

    private IEnumerator Count(CounterAnimation counter)
    {
        if (counter.BeforeDelay > 0f)
            yield return Wait.RealSeconds(counter.BeforeDelay);
        if (counter.To > 0)
        {
            var tween = Tween.Value(this, 0f, counter.To, counter.To / counter.Speed, counter.Step)
                .WithEase(counter.Easing);
            yield return Wait.While(() => tween.IsRunning);
        }

        counter.Write(counter.To);
        if (counter.AfterDelay > 0f)
            yield return Wait.RealSeconds(counter.AfterDelay);

        // First: the answer may come at once.
        _currentAnimation = null;
        AskForCounterFrom(counter.IndexInSequence + 1);
    }

    [Serializable]
    public sealed class CounterAnimation
    {
        public Label Text = null!;

        public Ease Easing = Ease.Linear;

        /// <summary>Real seconds before it counts.</summary>
        public float BeforeDelay = 0.5f;

        /// <summary>Real seconds before the next one is asked for.</summary>
        public float AfterDelay = 0.5f;

        /// <summary>Counts a second.</summary>
        public float Speed = 42f;

        /// <summary>Comes in every frame of the counting.</summary>
        public QuickEvent Changed = new();

        internal int IndexInSequence { get; set; }

        internal bool IsDisabled { get; set; }

        internal int To { get; set; }

        internal int Total { get; set; }

        /// <summary>Asks for whatever follows this counter.</summary>
        internal QuickEvent QuickEvent { get; set; } = null!;

        internal bool ShowsTotal { get; set; } = true;

        internal void Write(int count) => Text.Text = ShowsTotal ? $"{count}/{Total}" : $"{count}";

        internal void Step(float count)
        {
            Write(Scalar.RoundToInt(count));
            Changed.Invoke();
        }
    }
}
