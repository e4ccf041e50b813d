using System.Reflection;
using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

internal static class Program
{
    /// <summary>
    /// How long the main thread has to end the game in order once the system asks. A frame's work is bounded, so a
    /// running game ends within a frame; loading a scene on a loaded machine can keep the main thread for seconds,
    /// and then the game ends without it.
    /// </summary>
    private static readonly TimeSpan OrderedQuitGrace = TimeSpan.FromSeconds(0.75);

    /// <summary>How long a save under way may take to end before the game ends regardless.</summary>
    private static readonly TimeSpan SaveGrace = TimeSpan.FromSeconds(0.5);

    private static int _quitRequests;

    /// <param name="args">At most one: a deep link.</param>
    private static int Main(string[] args)
    {
        Log.MessageLogged += entry => (entry.IsError ? Console.Error : Console.Out).WriteLine(entry);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        try
        {
            using var window = new GameWindow("Mirthal Run");
            using var host = new DesktopHost(window) { DataFolder = DataFolder(), LaunchUrl = args.FirstOrDefault("") };
            return host.Run(Assembly.Load("MirthalRun.Game"));
        }
        catch (CannotStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Saves and ends at the end of the frame, or soon after being asked whatever the main thread is doing: a quit
    /// asked for by the system is never ignored, and a second request ends the game at once.
    /// </summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        if (Interlocked.Increment(ref _quitRequests) > 1)
            return;

        signal.Cancel = true;
        DesktopHost.StopDrawing();
        MainThread.Post(() => Application.Quit());
        new Thread(EndIfStillBusy) { IsBackground = true, Name = "End when asked" }.Start();
    }

    /// <summary>
    /// Ends the game without the main thread once the grace is over. Every save replaces its file whole as soon as
    /// the player's progress or settings change, and the preferences are saved here, so ending between two saves loses
    /// nothing; a save under way is waited for.
    /// </summary>
    private static void EndIfStillBusy()
    {
        Thread.Sleep(OrderedQuitGrace);
        Preferences.Save();
        if (SafeFile.StopWriting(SaveGrace))
            Environment.Exit(0);

        Console.Error.WriteLine(
            "Mirthal Run ended while a file was still being saved; that file keeps what it held before.");
        Environment.Exit(1);
    }

    private static string DataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ostrevan",
        "MirthalRun");
}
