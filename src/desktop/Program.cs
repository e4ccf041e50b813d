using System.Reflection;
using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

internal static class Program
{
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

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        MainThread.Post(() => Application.Quit());
    }

    private static string DataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ostrevan",
        "MirthalRun");
}
