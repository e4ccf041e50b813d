using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

/// <summary>
/// The X window system reports mistakes some time after the request, and by default ends the program on any of them.
/// A window manager destroys its frame round the game's window when it closes or changes it; a request that the
/// window system library made about that frame a moment before then fails with "bad window" and, on a busy machine,
/// ended the game with exit code 1 as it closed. A window that is gone is no reason to end: those reports are dropped,
/// and every other one goes on to the handler that was there before.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;

    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _previous;

    /// <summary>Once the video system runs on X; elsewhere it does nothing.</summary>
    public static void ForgiveVanishedWindows()
    {
        if (_previous is not null)
            return;

        try
        {
            _previous = SetErrorHandler(&OnError);
        }
        catch (DllNotFoundException)
        {
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static extern delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> SetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error) =>
        error->ErrorCode == BadWindow || _previous is null ? 0 : _previous(display, error);

    /// <summary>The window system's own layout of an error report.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
