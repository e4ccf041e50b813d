/*
 * Renders patches and scores to encoded clips, either all of them or just those named on the
 * command line. Main turns the expected failures into a message and exit code 1, and wrong usage
 * into 2. Bake reads every patch and score first, then renders and saves the wanted ones.
 */
using System.ComponentModel;

namespace Ostrevan.Bake;

/// <summary>Renders the scores and patches of a folder to its "clips" folder.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var folder, var soundFont, .. var names])
        {
            Console.Error.WriteLine("usage: bake AUDIO-FOLDER SOUND-FONT [NAME...]");
            return 2;
        }

        try
        {
            Bake(folder, new Sampler(soundFont), names);
            return 0;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or Win32Exception)
        {
            // Win32Exception is what Process.Start throws when the encoder program is not found.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Bake(string folder, Sampler sampler, string[] names)
    {
        // Patches are all loaded even when names are given, since a wanted piece may play any of
        // them.
        var patches = Line.ReadBlocks(Path.Combine(folder, "patches"), "*.patch", "sound", "instrument")
            .Select(lines => new Patch(lines, sampler))
            .ToDictionary(patch => patch.Name);
        var scores = Line.ReadBlocks(Path.Combine(folder, "scores"), "*.score", "piece")
            .Select(lines => new Score(lines))
            .ToList();
        // Checked before rendering, so a misspelt name ends the run with no clip written.
        if (names.Except(patches.Keys).Except(scores.Select(score => score.Name)).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"There is no sound or piece called {unknown}.");

        var band = new Band(sampler, patches);
        // The query is lazy: a patch or piece is rendered when the loop reaches it, so a failure
        // leaves the earlier clips saved.
        var clips = patches.Values.Where(patch => IsWanted(patch.Name)).SelectMany(patch => patch.Bake())
            .Concat(scores.Where(score => IsWanted(score.Name)).SelectMany(band.Bake));
        foreach (var clip in clips)
        {
            long bytes = clip.Save(Path.Combine(folder, "clips"));
            Console.WriteLine($"{clip.Name,-28}{clip.Sound.Seconds,6:0.00} s  peak {clip.Sound.Peak:0.00}{bytes,9} B");
        }

        bool IsWanted(string name) => names.Length == 0 || names.Contains(name);
    }
}
