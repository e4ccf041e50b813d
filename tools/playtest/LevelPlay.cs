namespace Ostrevan.Playtest;

/// <summary>
/// A pilot's go at the level that has just been entered, with a running commentary on standard error.
/// </summary>
/// <param name="pilot">None plays without any input.</param>
internal sealed class LevelPlay(Run run, Pilot? pilot, StateHash hash)
{
    public const string Finished = "finished", GameOver = "game-over", Timeout = "timeout";

    /// <summary>Seconds between presses of the confirm button while the game-over panel is awaited.</summary>
    private const double ConfirmInterval = 1.5;

    private const double LongestRetry = 20;
    private const double ResultsSeconds = 6;
    private const int LossFrames = 15;

    /// <summary>How long a stretch of play is in which <see cref="WorstLoss"/> weighs what the crowd lost.</summary>
    public const double LossSeconds = 2;

    private readonly Crowd _crowd = Game.Instance!.Crowd;
    private readonly Score _score = Game.Instance!.Score;
    private readonly (int Coins, int Secrets) _recordAtStart =
        (Game.Instance!.Score.Collectables, Game.Instance!.Score.BigCollectables);

    private DrawList _picture = new();
    private Action? _look;
    private bool _hasGone;

    private int _runners;
    private int _counted = Game.Instance!.Crowd.Runners.Count;
    private int _lostNoted;
    private (int Count, string Where, int LastFrame) _losses;

    public int Frames { get; private set; }

    /// <summary>What the picture showed of the crowd; one may go on over several plays.</summary>
    public Framing Framing { get; init; } = new();

    /// <summary>The worst loss within <see cref="LossSeconds"/>; one may go on over several plays.</summary>
    public WorstLoss WorstLoss { get; init; } = new(Run.FramesIn(LossSeconds));

    /// <summary>Whether it looks at the picture for <see cref="Framing"/>, which costs some time.</summary>
    public bool Looks { get; init; } = true;

    public int GameOvers { get; private set; }

    /// <summary>Runners that left the crowd in play, by dying or by falling behind, over every retry.</summary>
    public int Lost { get; private set; }

    /// <summary>The crowd at the finish, or when time ran out; none after a game over.</summary>
    public int RunRunners { get; private set; }

    /// <summary>
    /// Coins and secrets taken in this play and kept: those of the record before it do not count, nor those that a
    /// game over gave back. An endless run counts what its wallet shows.
    /// </summary>
    public (int Coins, int Secrets) RunPickups { get; private set; }

    /// <summary>Comes after each frame of play.</summary>
    public event Action? FramePlayed;

    private string Here =>
        $"{(double)Frames / HeadlessHost.FramesPerSecond,6:0.0} s {PathPlace.Of(_crowd.GetCrowdPosition()),-13}";

    /// <summary>In play, and not in a cut scene, the results or a game over.</summary>
    private bool IsRunning => _crowd is { Runners.Count: > 0, IsPlaced: true, SpeedMultiplier: > 0f } && !HasFinished;

    private bool HasFinished => _crowd.Runners.Exists(static runner => runner.State == RunnerState.Finished);

    /// <summary>Returns the outcome.</summary>
    public string Play(double seconds, int retries)
    {
        _crowd.OnRunnerAdded.AddListener(CountRunners);
        _crowd.OnRunnerRemoved.AddListener(CountLost);
        try
        {
            return PlayOn(seconds, retries);
        }
        finally
        {
            WorstLoss.Break();
            _crowd.OnRunnerAdded.RemoveListener(CountRunners);
            _crowd.OnRunnerRemoved.RemoveListener(CountLost);
        }
    }

    private string PlayOn(double seconds, int retries)
    {
        while (Frames < Run.FramesIn(seconds))
        {
            Step();
            if (HasFinished)
            {
                Console.Error.WriteLine($"{Here} finished with {_crowd.Runners.Count}");
                TakeFigures();
                Watch(ResultsSeconds, "results");
                return Finished;
            }

            if (_crowd.Runners.Count > 0)
                continue;

            Console.Error.WriteLine($"{Here} game over");
            WorstLoss.Break();
            Watch(ConfirmInterval, "game-over");
            if (++GameOvers > retries || !Retry())
            {
                TakeFigures();
                return GameOver;
            }
        }

        TakeFigures();
        return Timeout;
    }

    /// <summary>
    /// The managed heap as <see cref="Run.HeapMb"/> weighs it, without what this play keeps to look at the picture, so
    /// that the figure stays the game's own.
    /// </summary>
    public double GameHeapMb()
    {
        _picture = new DrawList();
        Framing.Forget();
        return Run.HeapMb();
    }

    /// <summary>Runs while the frame's poses are those drawn.</summary>
    private void Look()
    {
        _picture.Build();
        _hasGone = Framing.Look(_picture, _crowd, PathPlace.Of(_crowd.GetCrowdPosition()).Distance);
    }

    /// <summary>
    /// By the crowd's own reports, so that a runner who joins in the frame in which another dies hides no loss.
    /// Waiting bystanders are never in the crowd, so those that a restart or an endless course clears away are not
    /// lost.
    /// </summary>
    private void CountLost(int count)
    {
        if (!HasFinished)
            Lost += Math.Max(_counted - count, 0);
        _counted = count;
    }

    private void CountRunners(int count) => _counted = count;

    private void TakeFigures()
    {
        RunRunners = _crowd.Runners.Count;
        RunPickups = Scenes.Find<EndlessCoinsCounter>() is { } wallet
            ? ((int)wallet.Wallet, 0)
            : (_score.Collectables - _recordAtStart.Coins, _score.BigCollectables - _recordAtStart.Secrets);
    }

    private void Step()
    {
        pilot?.Act();
        bool isLooking = Looks && Frames % Framing.FramesBetweenLooks == 0 && IsRunning;
        run.PlayFrame(isLooking ? _look ??= Look : null);
        if (!isLooking && !IsRunning)
            Framing.Pause();
        if (_hasGone)
            run.Shoot($"hidden-{PathPlace.Of(_crowd.GetCrowdPosition()).Distance:0}");
        _hasGone = false;
        Frames++;
        foreach (var runner in _crowd.Runners)
            hash.Add(runner.Target);

        TallyLosses();
        WorstLoss.Note(_crowd.Runners.Count, Lost - _lostNoted);
        _lostNoted = Lost;
        FramePlayed?.Invoke();
    }

    /// <summary>Losses in close succession make one line, which names the place of the first.</summary>
    private void TallyLosses()
    {
        int lost = _runners - _crowd.Runners.Count;
        _runners = _crowd.Runners.Count;
        if (lost > 0)
            _losses = (_losses.Count + lost, _losses.Count > 0 ? _losses.Where : Here, Frames);
        if (_losses.Count == 0 || (_runners > 0 && Frames - _losses.LastFrame < LossFrames))
            return;

        Console.Error.WriteLine($"{_losses.Where} lost {_losses.Count}, {_runners} left");
        _losses = default;
    }

    private bool Retry()
    {
        for (int frame = 0; frame < Run.FramesIn(LongestRetry) && _crowd.Runners.Count == 0; frame++)
        {
            if (frame % Run.FramesIn(ConfirmInterval) == 0)
                pilot?.Confirm();
            Step();
        }

        return _crowd.Runners.Count > 0;
    }

    private void Watch(double seconds, string picture)
    {
        for (int frame = Run.FramesIn(seconds); frame > 0; frame--)
        {
            pilot?.Act();
            run.Frame();
        }

        run.Shoot(picture);
    }
}
