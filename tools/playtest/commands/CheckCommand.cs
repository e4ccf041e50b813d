/*
 * Hands the work to ContentChecker.CheckAll and reports its result, leaving the run unused.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

internal static class CheckCommand
{
    public static Command Create() => new Command("check", "Checks every content file without playing.")
        .Plays((_, _) => new JsonObject { ["files"] = ContentChecker.CheckAll() });
}
