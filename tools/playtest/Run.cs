using System.CommandLine;
using System.Reflection;
using Ostrevan.Desktop;

namespace Ostrevan.Playtest;

/// <summary>
/// One run of the real game on the headless host. The engine is attached; the command starts the game.
/// </summary>
internal sealed class Run : IDisposable
{
    private const double SecondsBetweenShots = 5;

    private readonly DirectoryInfo? _temporaryData;
    private readonly Shots? _shots;
    private readonly int _quality;
    private OffscreenRenderer? _renderer;
    private int _framesPlayed;
    private readonly WavRecorder? _recorder;

    public Run(ParseResult arguments)
    {
        Log.MessageLogged += Print;
        Host = new HeadlessHost
        {
            DataFolder = arguments.GetValue(PlayOptions.Data)
                ?? (_temporaryData = Directory.CreateTempSubdirectory("mirthal-")).FullName,
            ContentFolder = arguments.GetValue(PlayOptions.Content) ?? ContentFiles.FindDefaultFolder(),
            Language = "en",
        };

        ulong seed = arguments.GetValue(PlayOptions.Seed);
        RandomSource.Game.Seed(seed);
        RandomSource.Effects.Seed(~seed);
        var (width, height) = arguments.GetValue(PlayOptions.Size);
        Screen.ReportSize(width, height);
        _quality = arguments.GetValue(PlayOptions.Quality);
        _shots = arguments.GetValue(PlayOptions.Shots) is { } folder ? new Shots(folder, Renderer) : null;
        Launcher.Attach(Host, Assembly.Load("MirthalRun.Game"));
        _recorder = arguments.GetValue(PlayOptions.Wav) is { } wav ? new WavRecorder(wav) : null;
    }

    public HeadlessHost Host { get; }

    /// <summary>The real renderer, started on first use.</summary>
    public OffscreenRenderer Renderer => _renderer ??= new OffscreenRenderer();

    /// <summary>The error and exception lines in the game's log so far.</summary>
    public int Errors { get; private set; }

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * HeadlessHost.FramesPerSecond);

    /// <summary>The managed heap after a full collection.</summary>
    public static double HeapMb() => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20), 1);

    /// <summary>A frame of the game; none follows once the game has quit because it cannot go on.</summary>
    public void Frame(Action? draw = null)
    {
        Host.RunFrame(draw: draw);
        StopIfEnded();
    }

    /// <summary>Throws as <see cref="Frame"/> does once the game has quit because it cannot go on.</summary>
    public void StopIfEnded()
    {
        if (Host.Failure is { } reason)
            throw new GameEnded(reason);
    }

    /// <summary>A frame of play, of which a picture is taken every few seconds.</summary>
    /// <param name="draw">As for <see cref="Frame"/>.</param>
    public void PlayFrame(Action? draw = null)
    {
        Frame(draw);
        if (++_framesPlayed % FramesIn(SecondsBetweenShots) == 0)
            Shoot($"{_framesPlayed / HeadlessHost.FramesPerSecond}s");
    }

    /// <summary>Takes a picture, if the run was asked for pictures.</summary>
    public void Shoot(string name) => _shots?.Take(name, _quality);

    public void Dispose()
    {
        _shots?.Dispose();
        _renderer?.Dispose();
        Launcher.Shutdown();
        _recorder?.Dispose();
        _temporaryData?.Delete(recursive: true);
    }

    private void Print(LogEntry entry)
    {
        Errors += entry.IsError ? 1 : 0;
        Console.Error.WriteLine(ContentChecker.IsChecking && entry.Kind == LogKind.Error ? entry.Message : entry);
    }
}
