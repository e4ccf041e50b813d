/*
 * Plays one level with a chosen pilot and reports the outcome, the losses, the pickups and the
 * heap. Play launches the game, checks that the level exists, picks a pilot and then runs the
 * level once, or several times for the collector. The state hash, the framing and the worst loss
 * are shared by all those runs, and frames, game overs and losses are summed over them. Values
 * whose keys begin with "run" describe the last run alone.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using static Ostrevan.Playtest.LevelEntry;

namespace Ostrevan.Playtest;

internal static class LevelCommand
{
    /// <summary>
    /// The collector replays a level it has finished, up to this many runs in all, while pickups
    /// are left.
    /// </summary>
    private const int MostRuns = 3;
    /// <summary>After a game over, for the pilots that play like people.</summary>
    private const int Retries = 3;

    /// <summary>Seconds into a story level at which the heap is first measured; a quarter of a usual one.</summary>
    private const double StoryQuarter = 15;

    private static readonly Argument<int> Level = new("level") { Description = "0 is the tutorial." };

    private static readonly Option<PilotKind> Player = new("--pilot") { Description = "Who plays (default: route)." };

    private static readonly Option<double> Seconds = new Option<double>("--seconds")
    {
        Description = "How long to play an endless level, and when to give up on another.",
        DefaultValueFactory = _ => 300,
    }.Positive();

    private static readonly Option<bool> Hardcore = new("--hardcore") { Description = "Plays the hardcore replay." };

    private enum PilotKind
    {
        /// <summary>
        /// Being first, this is the enum's default value, which is what an omitted --pilot gives.
        /// </summary>
        Route,
        Collector,
        Sloppy,
        Novice,
        Idle,
    }

    public static Command Create() =>
        new Command("level", "Plays one level.") { Level, Player, Seconds, Hardcore }.Plays(Play);

    private static JsonObject Play(Run run, ParseResult arguments)
    {
        var (level, kind) = (arguments.GetValue(Level), arguments.GetValue(Player));
        double seconds = arguments.GetValue(Seconds);
        bool isEndless = level >= LevelController.EndlessLevelStartIndex;
        Launch(run);
        // Ends with an error in the log and an empty result, before anything reads the settings of
        // a level that is not there.
        if (SettingsOf(level) is null)
        {
            Log.Error($"There is no level {level}: the levels are 0 to {LevelCount() - 1}.");
            return [];
        }

        // Idle has no pilot at all, hence the null-conditional assignments below. Route and
        // Collector share StickPilot and differ only in the route they are given.
        Pilot? pilot = kind switch
        {
            PilotKind.Idle => null,
            PilotKind.Sloppy => new SloppyPilot(arguments.GetValue(PlayOptions.Seed)),
            PilotKind.Novice => new NovicePilot(arguments.GetValue(PlayOptions.Seed)),
            _ => new StickPilot(),
        };

        var (route, hash, settings) = (Route.Of(level), new StateHash(), Levels.GetLevelSettings(level));
        // The outcome starts as Finished only to let the loop begin, since its condition asks that
        // the run before was finished.
        var (outcome, frames, gameOvers, loadMs) = (LevelPlay.Finished, 0, 0, 0d);
        var (lost, brought) = (0, 0);
        LevelPlay? last = null;
        var framing = new Framing();
        var worstLoss = new WorstLoss(Run.FramesIn(LevelPlay.LossSeconds));
        double? heapFirst = null;
        for (int runs = kind == PilotKind.Collector ? MostRuns : 1; runs > 0 && outcome == LevelPlay.Finished; runs--)
        {
            // Reports the slowest load of the runs, not their sum.
            loadMs = Math.Max(loadMs, Enter(run, level, arguments.GetValue(Hardcore)));
            // Set after Enter on each run, so the collector's route is planned with the level
            // freshly entered. The novice gets an empty route and so no guidance from the recorded
            // one.
            pilot?.Route = kind switch
            {
                PilotKind.Collector => CoinPlanner.Plan(route),
                PilotKind.Novice => new Route(),
                _ => route,
            };
            // An endless level also gets its route piece by piece, through a function that the
            // pilot can ask for a path's route.
            pilot?.RouteOfPath = isEndless && kind != PilotKind.Novice ? path => Route.OfPiece(level, path) : null;

            var play = last = new LevelPlay(run, pilot, hash) { Framing = framing, WorstLoss = worstLoss };
            // With the default 300 seconds an endless level is first weighed at 75 seconds, a
            // story level at 15.
            int quarter = Run.FramesIn(isEndless ? seconds / 4 : StoryQuarter);
            // The ??= keeps the first reading, so later runs do not replace it. A run that ends
            // before this frame leaves it null, and the result then repeats the last reading.
            play.FramePlayed += () => heapFirst ??= play.Frames == quarter ? play.GameHeapMb() : null;
            bool retries = kind is PilotKind.Sloppy or PilotKind.Novice;
            // An endless level restarts after every game over until the time is up. Elsewhere the
            // sloppy and novice pilots get three retries and the others none.
            outcome = play.Play(seconds, isEndless ? int.MaxValue : retries ? Retries : 0);
            (frames, gameOvers) = (frames + play.Frames, gameOvers + play.GameOvers);
            (lost, brought) = (lost + play.Lost, brought + play.RunRunners);
            if (kind == PilotKind.Collector && !ReportPickupsLeft())
                break;
        }

        bool isSaved = outcome == LevelPlay.Finished;
        // A finished level is reported from its saved record, any other from the current one.
        var (record, heapLast) =
            (isSaved ? settings.Persistent.Saved : settings.Persistent.Current, last?.GameHeapMb() ?? Run.HeapMb());
        // The share lost is taken of lost and brought runners together: 10 lost and 30 brought
        // give 0.25, and none of either gives 0 instead of a division by zero.
        return new JsonObject
        {
            ["outcome"] = outcome,
            ["seconds"] = Math.Round((double)frames / HeadlessHost.FramesPerSecond, 1),
            ["gameOvers"] = gameOvers,
            ["runners"] = isSaved ? record.CollectedRunnerCount : Game.Instance!.Crowd.Runners.Count,
            ["runnerGoal"] = settings.Goal.CollectedRunnerCount,
            ["coins"] = isEndless ? last?.RunPickups.Coins ?? 0 : record.CollectableCount,
            ["coinGoal"] = settings.Goal.CollectableCount,
            ["secrets"] = record.BigCollectableCount,
            ["secretGoal"] = settings.Goal.BigCollectableCount,
            ["loadMs"] = Math.Round(loadMs),
            ["stateHash"] = hash.ToString(),
            ["heapMbFirst"] = heapFirst ?? heapLast,
            ["heapMbLast"] = heapLast,
            ["runRunners"] = last?.RunRunners ?? 0,
            ["runCoins"] = last?.RunPickups.Coins ?? 0,
            ["runSecrets"] = last?.RunPickups.Secrets ?? 0,
            ["lost"] = lost,
            ["hiddenSeconds"] = Math.Round(framing.HiddenSeconds, 2),
            ["hiddenAt"] = new JsonArray([.. framing.HiddenAt.Select(place => JsonValue.Create(MathF.Round(place)))]),
            ["lostShare"] = lost + brought == 0 ? 0 : Math.Round((double)lost / (lost + brought), 3),
            ["worstLoss"] = Math.Round(worstLoss.Share, 3),
        };
    }

    /// <summary>False when there are none.</summary>
    private static bool ReportPickupsLeft()
    {
        // The places go to the error stream, which keeps them apart from the result.
        PathPlace[] left = [.. CoinPlanner.Left.Select(pickup => PathPlace.Of(pickup.Transform.Position))];
        if (left.Length > 0)
            Console.Error.WriteLine($"Pickups left: {string.Join(' ', left)}");
        return left.Length > 0;
    }
}
