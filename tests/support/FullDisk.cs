using System.Diagnostics;

namespace Ostrevan.Tests;

/// <summary>
/// A small file system of its own, in memory, that <see cref="Fill"/> fills to its last block: a disk on which no
/// further byte fits, as a player's may be. Mounting it takes the system administrator's rights: a developer who is not
/// the administrator mounts it through sudo, without a password prompt.
/// </summary>
public sealed class FullDisk : IDisposable
{
    private readonly TemporaryFolder _mountPoint = new();

    public FullDisk() => Run("mount", ["-t", "tmpfs", "-o", "size=256k,mode=1777", "tmpfs", _mountPoint.Path]);

    public string Path => _mountPoint.Path;

    public string this[string name] => _mountPoint[name];

    /// <summary>Takes up the room that is left, so that the next write that needs a block fails.</summary>
    public void Fill()
    {
        using var filler = new FileStream(this["filler"], FileMode.CreateNew, FileAccess.Write, FileShare.None, 0);
        byte[] block = new byte[4096];
        try
        {
            for (int blocks = 0; blocks < 1024; blocks++)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            return;
        }

        Assert.Fail("The small disk took more than it holds.");
    }

    public void Dispose()
    {
        Run("umount", [_mountPoint.Path]);
        _mountPoint.Dispose();
    }

    private static void Run(string program, string[] arguments)
    {
        if (Environment.UserName != "root")
            (program, arguments) = ("sudo", ["-n", program, .. arguments]);
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program}: {process.StandardError.ReadToEnd()}");
    }
}
