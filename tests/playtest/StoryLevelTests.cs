/*
 * Turns the level numbers into command lines for the playtest tool and judges the JSON result of
 * each run. Each test builds its runs with Arguments and hands them, with a check, to AssertEach,
 * which starts the tool and gathers the failures. Checks run on several threads at once, so one
 * that changes shared state needs a lock.
 */
using System.Text.Json.Nodes;

namespace Ostrevan.Tests.Playtest;

/// <summary>Every story level, played by every pilot. The runs go side by side, each in a process of its own.</summary>
public sealed class StoryLevelTests
{
    private const int FirstLevel = 1;
    private const int LastLevel = 20;

    /// <summary>
    /// Range takes a count, not an end: 20 - 1 + 1 = 20 numbers, from 1 to 20.
    /// </summary>
    private static readonly int[] Levels = [.. Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1)];

    [Fact]
    public void AnExpertWinsEveryLevelWithoutAGameOverAlsoInHardcore()
    {
        // Four runs a level, 80 in all; the hardcore run passes no seed.
        var runs = Levels.SelectMany(level => new[]
        {
            Arguments(level, "route", "--seed", "1"),
            Arguments(level, "route", "--seed", "2"),
            Arguments(level, "route", "--seed", "3"),
            Arguments(level, "route", "--hardcore"),
        });

        AssertEach(runs, (arguments, result) =>
        {
            Assert.Equal("finished", (string?)result["outcome"]);
            Assert.Equal(0, (int)result["gameOvers"]!);
        });
    }

    [Fact]
    public void TheCollectorMeetsEveryGoalAndASloppyPlayerStillGetsThrough()
    {
        var runs = Levels.SelectMany(level => new[] { Arguments(level, "collector"), Arguments(level, "sloppy") });

        AssertEach(runs, (arguments, result) =>
        {
            Assert.Equal("finished", (string?)result["outcome"]);
            if (arguments.Contains("collector"))
            {
                // Coins and secrets must equal their goals, while runners may exceed theirs.
                Assert.Equal((int)result["coinGoal"]!, (int)result["coins"]!);
                Assert.Equal((int)result["secretGoal"]!, (int)result["secrets"]!);
                Assert.True((int)result["runners"]! >= (int)result["runnerGoal"]!, "The runner goal is missed.");
            }
        });
    }

    [Fact]
    public void DoingNothingWinsNoLevel() =>
        AssertEach(Levels.Select(level => Arguments(level, "idle")),
            (_, result) => Assert.NotEqual("finished", (string?)result["outcome"]));

    private static string[] Arguments(int level, string pilot, params string[] more) =>
        ["level", $"{level}", "--pilot", pilot, .. more];

    /// <summary>Runs them all, then reports every run that failed, with its command.</summary>
    private static void AssertEach(IEnumerable<string[]> runs, Action<string[], JsonNode> check)
    {
        var failures = new List<string>();
        // Half the processors, but at least two runs at once: 16 processors give 8, a single one
        // gives 2.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        Parallel.ForEach(runs, parallel, arguments =>
        {
            // Catching here keeps one failed run from stopping the loop before the others have
            // been tried.
            try
            {
                check(arguments, PlaytestTool.Run(arguments));
            }
            catch (Exception failure)
            {
                // List is not safe for concurrent writes, and several runs may fail together.
                lock (failures)
                    failures.Add($"playtest {string.Join(' ', arguments)}: {failure.Message}");
            }
        });

        // Runs end in varying order, so sorting keeps the report stable.
        Assert.True(failures.Count == 0, string.Join("\n\n", failures.Order()));
    }
}
