using System.CommandLine;
using System.Reflection;

namespace Ostrevan.Playtest;

/// <summary>One run of the real game on the headless host. The engine is attached; the command starts the game.</summary>
internal sealed class Run : IDisposable
{
    private const double SecondsBetweenShots = 5;

    private readonly DirectoryInfo? _temporaryData;
    private readonly Shots? _shots;
    private readonly int _quality;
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
        _shots = arguments.GetValue(PlayOptions.Shots) is { } folder ? new Shots(folder) : null;
        Launcher.Attach(Host, Assembly.Load("MirthalRun.Game"));
        _recorder = arguments.GetValue(PlayOptions.Wav) is { } wav ? new WavRecorder(wav) : null;
    }

    public HeadlessHost Host { get; }

    /// <summary>The error and exception lines in the game's log so far.</summary>
    public int Errors { get; private set; }

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * HeadlessHost.FramesPerSecond);

    public void Frame() => Host.RunFrame();

    /// <summary>A frame of play, of which a picture is taken every few seconds.</summary>
    public void PlayFrame()
    {
        Frame();
        if (++_framesPlayed % FramesIn(SecondsBetweenShots) == 0)
            Shoot($"{_framesPlayed / HeadlessHost.FramesPerSecond}s");
    }

    /// <summary>Takes a picture, if the run was asked for pictures.</summary>
    public void Shoot(string name) => _shots?.Take(name, _quality);

    public void Dispose()
    {
        _shots?.Dispose();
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
