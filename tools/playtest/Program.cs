/*
 * Parses the command line against a tree of commands, then either reports the mistakes or runs the
 * chosen command, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Ostrevan.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = Root.Parse(args);

        // A mistake in the arguments is one sentence each: the command's help would bury it.
        foreach (var error in parsed.Errors)
            Console.Error.WriteLine(error.Message);
        // Nothing is invoked after a parse error, so no run starts on bad arguments.
        return parsed.Errors.Count > 0 ? PlayOptions.UsageMistake : parsed.Invoke();
    }

    private static RootCommand Root => new("Plays the real game without a window.")
    {
        CheckCommand.Create(),
        SceneCommand.Create(),
        CampaignCommand.Create(),
        LevelCommand.Create(),
        BenchCommand.Create(),
        ScreensCommand.Create(),
        MonkeyCommand.Create(),
        ComponentsCommand.Create(),
        PlanCommand.Create(),
    };
}
