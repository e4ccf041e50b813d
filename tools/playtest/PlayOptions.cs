using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

/// <summary>The options that every command shares, and the frame around its work.</summary>
internal static class PlayOptions
{
    /// <summary>The exit code of a command given what it cannot work with, as for a mistake in its arguments.</summary>
    public const int UsageMistake = 1;

    public static Option<ulong> Seed { get; } =
        new("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };

    public static Option<string> Data { get; } =
        new Option<string>("--data") { Description = "The player's data folder (default: a new temporary one)." }
            .Checked(path => File.Exists(path) ? $"--data takes a folder, but '{path}' is a file." : null);

    public static Option<string> Content { get; } = new Option<string>("--content")
    {
        Description = "Another content folder.",
    }.Checked(path => Directory.Exists(path) ? null : $"--content takes a folder, and there is none at '{path}'.");

    public static Option<string> Language { get; } = new Option<string>("--language")
    {
        Description = "A code from content/text/languages.yaml (default: en).",
    }.Checked(code => code.Trim() == "" ? "--language takes a code, such as en or ja." : null);

    public static Option<string> Shots { get; } =
        new Option<string>("--shots") { Description = "A folder for screenshots." }
            .Checked(path => File.Exists(path) ? $"--shots takes a folder, but '{path}' is a file." : null);

    public static Option<(int Width, int Height)> Size { get; } = new("--size")
    {
        Description = "The screen's size, as WxH.",
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = ParseSize,
    };

    public static Option<int> Quality { get; } =
        new Option<int>("--quality") { Description = "The quality level of the pictures, from 0 (best) to 4." }
            .Checked(level => level is >= 0 and <= 4 ? null : $"--quality is a level from 0 to 4, not {level}.");

    public static Option<string> Wav { get; } =
        new Option<string>("--wav") { Description = "Writes what the mixer plays to a file." }.Checked(WhyNoWav);

    /// <summary>
    /// Adds a check of the option's value: a sentence when it is wrong, which ends the command as a usage mistake
    /// before anything runs.
    /// </summary>
    public static Option<T> Checked<T>(this Option<T> option, Func<T, string?> fault)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens.Count > 0 && fault(result.GetValueOrDefault<T>()) is { } sentence)
                result.AddError(sentence);
        });
        return option;
    }

    /// <summary>A count or a time that must be above 0, and finite.</summary>
    public static Option<double> Positive(this Option<double> option) => option.Checked(value =>
        double.IsFinite(value) && value > 0 ? null : $"{option.Name} takes a number above 0, not {value}.");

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

    private static string? WhyNoWav(string path)
    {
        if (Directory.Exists(path))
            return $"--wav takes a file, but '{path}' is a folder.";
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return Directory.Exists(folder)
            ? null
            : $"--wav takes a file in a folder that exists, and there is no '{folder}'.";
    }

    /// <summary>The languages are known only once the content is, so an unknown one is found here.</summary>
    private static string? WhyNotSpoken(string code)
    {
        if (Localization.Find(code) is { } language)
        {
            Localization.Code = language.Code;
            return null;
        }

        return $"--language takes one of {string.Join(", ", Localization.Languages.Select(known => known.Code))}, "
            + $"not '{code}'.";
    }

    private static int Execute(ParseResult arguments, Func<Run, ParseResult, JsonObject> play)
    {
        var run = new Run(arguments);
        JsonObject result = [];
        using (run)
        {
            try
            {
                if (arguments.GetValue(Language) is { } code && WhyNotSpoken(code) is { } mistake)
                {
                    Console.Error.WriteLine(mistake);
                    return UsageMistake;
                }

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
