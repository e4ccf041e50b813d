using System.CommandLine;

namespace Ostrevan.Playtest;

internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Plays the real game without a window.")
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
    }.Parse(args).Invoke();
}
