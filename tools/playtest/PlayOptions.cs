using System.CommandLine;
using System.CommandLine.Parsing;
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

    public static Option<string> Language { get; } =
        new("--language") { Description = "A code from content/text/languages.yaml (default: en)." };

    public static Option<string> Shots { get; } = new("--shots") { Description = "A folder for screenshots." };

    public static Option<(int Width, int Height)> Size { get; } = new("--size")
    {
        Description = "The screen's size, as WxH.",
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = ParseSize,
    };

    public static Option<int> Quality { get; } =
        new("--quality") { Description = "The quality level of the pictures, from 0 (best) to 4." };

    public static Option<string> Wav { get; } = new("--wav") { Description = "Writes what the mixer plays to a file." };

    /// <summary>Adds the shared options, and has the command print its result as one last line of JSON.</summary>
    public static Command Plays(this Command command, Func<Run, ParseResult, JsonObject> play)
    {
        command.Add(Seed);
        command.Add(Data);
        command.Add(Content);
        command.Add(Language);
        command.Add(Shots);
        command.Add(Size);
        command.Add(Quality);
        command.Add(Wav);
        command.SetAction(arguments => Execute(arguments, play));
        return command;
    }

    private static (int Width, int Height) ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x') is [var x, var y]
            && int.TryParse(x, out int width) && int.TryParse(y, out int height) && width > 0 && height > 0)
            return (width, height);

        argument.AddError("A size is written as WxH, such as 1920x1080.");
        return default;
    }

    private static void Speak(string code) =>
        Localization.Code = Localization.Find(code)?.Code ?? throw new ArgumentException($"Unknown language '{code}'.");

    private static int Execute(ParseResult arguments, Func<Run, ParseResult, JsonObject> play)
    {
        var run = new Run(arguments);
        JsonObject result = [];
        using (run)
        {
            try
            {
                if (arguments.GetValue(Language) is { } code)
                    Speak(code);
                result = play(run, arguments);
            }
            catch (GameEnded)
            {
                // The game has logged its reason as an error already.
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        result["errors"] = run.Errors;
        Console.WriteLine(result.ToJsonString());
        return run.Errors == 0 && run.Host.Failure is null ? 0 : 1;
    }
}
