using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ostrevan.Engine;

/// <summary>
/// Tells a plain file from a pipe or a device, which look alike to the file system's managed side but would block a
/// read, or never end it.
/// </summary>
internal static class PlainFiles
{
    public static bool IsPlain(string full)
    {
        // What has a length is a file; a pipe or a device tells none.
        if (new FileInfo(full).Length > 0 || OperatingSystem.IsWindows())
            return true;

        // Opened without waiting for a writer, a pipe shows itself as what cannot seek.
        int descriptor = Open(full, OperatingSystem.IsMacOS() ? 0x4 : 0x800);
        if (descriptor < 0)
            return false;
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, 1);
            return stream.CanSeek;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
