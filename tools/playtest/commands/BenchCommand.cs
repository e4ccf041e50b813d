/*
 * Measures what a frame costs with a crowd of a chosen size. Play fills the count into a street
 * template, lays the result over the first level's file, enters that level, and sends both a
 * warm-up and a measured stretch through TimeFrame. The frame times and allocations come from the
 * measured stretch, while draw calls and triangles are read from the draw list as the last frame
 * left it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Ostrevan.Desktop;

namespace Ostrevan.Playtest;

internal static class BenchCommand
{
    private const int WarmUpFrames = 600;
    private const int Frames = 1200;

    private static readonly Option<int> Runners =
        new Option<int>("--runners") { Description = "The size of the crowd.", DefaultValueFactory = _ => 100 }
            .Checked(n => n is > 0 and <= 1000 ? null : $"--runners takes a count from 1 to 1000, not {n}.");

    private static readonly Option<bool> Draw =
        new("--draw") { Description = "Counts the time to draw the picture too." };

    public static Command Create() =>
        new Command("bench", "Times a crowd that runs down a street.") { Runners, Draw }.Plays(Play);

    private static JsonObject Play(Run run, ParseResult arguments)
    {
        string street = File.ReadAllText(Path.Combine(Route.Folder, "..", "bench.yaml"));
        // The overlay must be in place before Enter loads level 0, or the ordinary level would be
        // timed instead of the street.
        ContentFiles.Overlay("levels/00.yaml", street.Replace("RUNNERS", $"{arguments.GetValue(Runners)}"));
        LevelEntry.Launch(run);
        LevelEntry.Enter(run, 0);

        Quality.Level = arguments.GetValue(PlayOptions.Quality);
        var renderer = arguments.GetValue(Draw) ? run.Renderer : null;
        var list = renderer?.List ?? new DrawList();
        // Without --draw a frame only builds the draw list, so the result can still count draw
        // calls and triangles while the time to draw stays out.
        Action draw = renderer is null ? list.Build : renderer.Draw;
        double TimeFrame()
        {
            long start = Stopwatch.GetTimestamp();
            run.Frame(draw);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // These times are dropped, which keeps one-time costs such as just-in-time compilation out
        // of the figures.
        for (int i = 0; i < WarmUpFrames; i++)
            TimeFrame();

        // Made before the allocation counter is read, so that the array is not charged to the
        // frames.
        var times = new double[Frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            times[i] = TimeFrame();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // In ascending order a percentile is an index: of 1200 times the median is at 600 and P99
        // at 1188, with 11 slower frames above it.
        Array.Sort(times);

        run.Shoot("end");
        return new JsonObject
        {
            ["runners"] = Game.Instance!.Crowd.Runners.Count,
            ["frameMsMedian"] = Math.Round(times[Frames / 2], 2),
            ["frameMsP99"] = Math.Round(times[Frames * 99 / 100], 2),
            ["allocBytesPerFrame"] = allocated / Frames,
            ["drawCalls"] = list.DrawCalls,
            ["triangles"] = TrianglesIn(list.Opaque) + TrianglesIn(list.Transparent),
            ["peakRssMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        };
    }

    /// <summary>The triangles that a pass sends to be drawn, every copy counted.</summary>
    private static long TrianglesIn(DrawPass pass)
    {
        long triangles = 0;
        // Three indices make a triangle, so a range of 36 indices with 10 instances adds 120. The
        // cast comes first, so the product is worked out in 64 bits.
        foreach (var batch in pass.Batches)
            triangles += (long)batch.Key.Mesh.RangeOf(batch.Key.Slot).Count / 3 * batch.Instances.Length;
        return triangles;
    }
}
