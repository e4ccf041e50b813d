using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>
/// A rename lives in the folder, not in the file: until the folder itself is on the disk, a power cut can bring back
/// the old name, or neither. Only Unix systems let a folder be opened and flushed; Windows keeps renames in its journal.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>What a file system that cannot flush a folder says; the rename is then as safe as it gets there.</summary>
    private const int Invalid = 22;

    /// <summary>A folder that cannot be opened to flush it is left as the system keeps it.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        int result, error;
        try
        {
            int handle = Open(folder, ReadOnly);
            if (handle < 0)
                return;

            result = Sync(handle);
            error = Marshal.GetLastPInvokeError();
            Close(handle);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without the C library's own names: its renames are as safe as it makes them.
            return;
        }

        if (result < 0 && error != Invalid)
            throw new IOException($"The folder {folder} could not be flushed to the disk (error {error}).", error);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
