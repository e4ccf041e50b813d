/*
 * Plays story levels one after another from the saved progress, moving through the menus and the
 * map as a player would. Play asks for the level that Levels.Progress names, and Win tries it
 * until it is finished or the attempts run out. The loop depends on a finished level raising
 * Levels.Progress, since nothing here counts levels itself.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using static Ostrevan.Playtest.LevelEntry;

namespace Ostrevan.Playtest;

internal static class CampaignCommand
{
    private const int LastLevel = LevelController.EndlessLevelStartIndex - 1;
    private const int Retries = 3;

    /// <summary>Simulated seconds after which an attempt is given up.</summary>
    private const double LongestAttempt = 300;

    private static readonly Option<int> Through =
        new Option<int>("--through") { Description = "The last level to play.", DefaultValueFactory = _ => LastLevel }
            .Checked(n => n is >= 0 and <= LastLevel ? null : $"--through takes a level from 0 to {LastLevel}.");

    public static Command Create() =>
        new Command("campaign", "Plays on from the saved progress, by way of the map.") { Through }.Plays(Play);

    private static JsonObject Play(Run run, ParseResult arguments)
    {
        int through = Math.Min(arguments.GetValue(Through), LastLevel);
        var menus = new MenuWalk(run);
        menus.Launch();
        // Counted from the start of the process, so it includes the runtime's own start as well as
        // the way through the menus' launch.
        double startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        int startProgress = Levels.Progress;
        var pilot = new StickPilot();
        // With progress at 3 and --through 5, levels 3, 4 and 5 are played, and the loop ends once
        // progress reads 6 or a level is not won.
        while (Levels.Progress <= through && Win(run, menus, pilot, Levels.Progress))
            menus.GoToMap();

        return new JsonObject
        {
            ["startProgress"] = startProgress,
            ["progress"] = Levels.Progress,
            ["startupMs"] = Math.Round(startupMs),
        };
    }

    private static bool Win(Run run, MenuWalk menus, Pilot pilot, int level)
    {
        Console.Error.WriteLine($"Level {level}");
        pilot.Route = Route.Of(level);
        // The first attempt is not a retry, so a level gets up to four.
        for (int attempt = 0; attempt <= Retries; attempt++)
        {
            menus.GoToLevel(level);
            var play = new LevelPlay(run, pilot, new StateHash()) { Looks = false };
            // With no retries inside LevelPlay, a game over comes back here and the next attempt
            // enters the level through the menus again.
            string outcome = play.Play(LongestAttempt, retries: 0);
            // Only a game over earns another attempt. Any other outcome but Finished fails the
            // level at once.
            if (outcome != LevelPlay.GameOver)
                return outcome == LevelPlay.Finished;
        }

        return false;
    }
}
