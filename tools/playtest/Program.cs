using System.CommandLine;
using System.CommandLine.Invocation;

namespace Ostrevan.Playtest;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = Root.Parse(args);

        // A mistake in the arguments is one sentence: the command's help would bury it.
        if (parsed.Action is ParseErrorAction error)
            error.ShowHelp = false;
        return parsed.Invoke();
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
