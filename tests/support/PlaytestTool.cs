using System.Text.Json.Nodes;

namespace Ostrevan.Tests;

/// <summary>Runs the playtest tool in a process of its own.</summary>
public static class PlaytestTool
{
    public const string AssemblyName = "MirthalRun.Playtest";

    /// <summary>Returns the command's result. Any error in the game's log fails the test.</summary>
    public static JsonNode Run(params string[] arguments)
    {
        using var tool = ChildProcess.OfOurs(AssemblyName, arguments);
        Assert.True(tool.Wait() == 0, $"playtest {string.Join(' ', arguments)}\n{tool.Errors}{tool.Output}");
        return JsonNode.Parse(tool.Output.TrimEnd().Split('\n')[^1])!;
    }
}
