using System.CommandLine;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

/// <summary>Shows what the loader builds from a key, and which file and line each part of it comes from.</summary>
internal static class PlanCommand
{
    // A wider source column would push short lines far to the right.
    private const int WidestSource = 48;

    private static readonly Argument<string> Key = new("key") { Description = "A scene's, template's or asset's key." };

    public static Command Create() => new Command("plan",
        "Prints a scene, template or asset fully expanded, each line with the file and line it came from.") { Key }
        .Plays(Print);

    private static JsonObject Print(Run run, ParseResult arguments)
    {
        var lines = PlanPrinter.Print(arguments.GetRequiredValue(Key));
        int width = Math.Min(WidestSource, lines.Select(line => line.Written.ToString().Length).DefaultIfEmpty().Max());
        foreach (var line in lines)
            Console.WriteLine($"{line.Written.ToString().PadRight(width)}  {new string(' ', 2 * line.Depth)}{line.Text}");
        return new JsonObject { ["lines"] = lines.Count };
    }
}
