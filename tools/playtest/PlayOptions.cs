using System.CommandLine;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

/// <summary>The options that every command shares, and the frame around its work.</summary>
internal static class PlayOptions
{
    public static Option<ulong> Seed { get; } =
        new("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };

    public static Option<string> Data { get; } =
        new("--data") { Description = "The player's data folder (default: a new temporary one)." };

    public static Option<string> Content { get; } = new("--content") { Description = "Another content folder." };

    public static Option<string> Wav { get; } = new("--wav") { Description = "Writes what the mixer plays to a file." };

    /// <summary>Adds the shared options, and has the command print its result as one last line of JSON.</summary>
    public static Command Plays(this Command command, Func<Run, ParseResult, JsonObject> play)
    {
        command.Add(Seed);
        command.Add(Data);
        command.Add(Content);
        command.Add(Wav);
        command.SetAction(arguments => Execute(arguments, play));
        return command;
    }

    private static int Execute(ParseResult arguments, Func<Run, ParseResult, JsonObject> play)
    {
        var run = new Run(arguments);
        JsonObject result = [];
        using (run)
        {
            try
            {
                result = play(run, arguments);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        result["errors"] = run.Errors;
        Console.WriteLine(result.ToJsonString());
        return run.Errors == 0 ? 0 : 1;
    }
}
