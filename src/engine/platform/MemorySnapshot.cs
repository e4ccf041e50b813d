using Microsoft.Diagnostics.NETCore.Client;

namespace Ostrevan.Engine;

[Flags]
public enum CaptureFlags
{
    None = 0,
    ManagedObjects = 1,
    NativeObjects = 2,
    NativeAllocations = 4,
    NativeAllocationSites = 8,
    NativeStackTraces = 16,
}

/// <summary>Notes that are written beside a snapshot.</summary>
public sealed class SnapshotMetaData
{
    public string Content { get; set; } = "";

    public string Platform { get; set; } = "";
}

/// <summary>Dumps the running process into a file that the .NET debugging tools read.</summary>
public static class MemorySnapshot
{
    private const CaptureFlags NativeMemory =
        CaptureFlags.NativeObjects | CaptureFlags.NativeAllocations | CaptureFlags.NativeAllocationSites;

    public static event Action<SnapshotMetaData>? CreatingMetaData;

    /// <summary>Every dump has the threads' stacks; the flags add the managed heap, or all memory.</summary>
    /// <param name="finished">Gets the path and whether it worked, in a later frame.</param>
    /// <param name="photographed">Gets the path and what the screen shows, or null without a screen.</param>
    public static void Take(
        string path, CaptureFlags flags, Action<string, bool> finished, Action<string, Texture?>? photographed = null)
    {
        var notes = new SnapshotMetaData();
        Callbacks.Raise(CreatingMetaData, notes);
        if (photographed is not null)
            Callbacks.Raise(photographed, path, Application.Host.CaptureScreen());

        var kind = (flags & NativeMemory) != 0 ? DumpType.Full
            : flags.HasFlag(CaptureFlags.ManagedObjects) ? DumpType.WithHeap
            : DumpType.Normal;
        Task.Run(() => Write(path, kind, notes)).ContinueWith(writing => MainThread.Post(() =>
        {
            if (writing.Exception?.InnerException is { } cause)
                Log.Warning(cause.Message);
            finished(path, writing.IsCompletedSuccessfully);
        }));
    }

    private static void Write(string path, DumpType kind, SnapshotMetaData notes)
    {
        File.WriteAllLines(Path.ChangeExtension(path, ".txt"), [notes.Content, notes.Platform]);

        // The runtime reads the name as a pattern, in which a percent sign starts a placeholder.
        new DiagnosticsClient(Environment.ProcessId).WriteDump(kind, path.Replace("%", "%%"));
    }
}
