using System.Reflection;
using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

internal static class Program
{
    /// <summary>
    /// How long the game may take to end in order once asked to by the system. A frame's work is bounded, so an
    /// ordered end took under a second in play and up to two while a level loads on a loaded machine; this is only for
    /// a frame that never ends.
    /// </summary>
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(5);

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
    /// Saves and ends at the end of the frame. A game whose frame never ends, or a second request, still ends: a quit
    /// asked for by the system is never ignored.
    /// </summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        if (Interlocked.Increment(ref _quitRequests) > 1)
            return;

        signal.Cancel = true;
        DesktopHost.StopDrawing();
        MainThread.Post(() => Application.Quit());
        Task.Delay(QuitGrace).ContinueWith(_ =>
        {
            Console.Error.WriteLine(
                $"Mirthal Run did not end within {QuitGrace.TotalSeconds:0} seconds of being asked to, and stops now.");
            Environment.Exit(1);
        });
    }

    private static string DataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ostrevan",
        "MirthalRun");
}
