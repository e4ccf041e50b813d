using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ostrevan;

public static class ApplicationExt
{
    /// <summary>There is no edit mode: code only ever runs in the playing game.</summary>
    public const bool IsPlayingOrWillChangePlaymode = true;

    private static int _logId;
    private static bool _isQuitScheduled;

    /// <summary>Only the first request counts, so that a later one cannot change the exit code.</summary>
    public static void Quit(int code = 0)
    {
        if (_isQuitScheduled)
            return;

        _isQuitScheduled = true;
        Application.Quit(code);
    }

    /// <summary>
    /// Says where, when and on which thread it was called. Pass a live object on the main thread only. What cannot be
    /// found out reads "n/a", so that the text itself never fails.
    /// </summary>
    public static string GetStateDebugString(
        string? msg = null,
        EngineObject? obj = null,
        [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "",
        [CallerLineNumber] int sourceLineNumber = 0)
    {
        string file = Guarded(() => Path.GetFileName(sourceFilePath));
        int logId = Interlocked.Increment(ref _logId);
        string thread = Guarded(static () => Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture));
        string message = msg is null ? "" : msg + "\n";
        string playing = Guarded(static () => IsPlayingOrWillChangePlaymode.ToString());
        return $"{file}[{sourceLineNumber}].{memberName}: [{logId}:{thread}]: {message}"
            + $"Application.isPlaying={playing}\nApplication.IsPlaying()={Describe(obj)}";
    }

    private static string Describe(EngineObject? obj)
    {
        if (obj is null)
            return "null";

        // An object's hash code is its id, so the id serves on any thread.
        if (obj.IsDestroyed)
            return $"null:{obj.InstanceId}:\"Destroyed object\"";

        string isPlaying =
            Guarded(() => ((obj as Entity ?? (obj as Component)?.Entity) is not { Scene: null }).ToString());
        return $"{isPlaying}:{obj.InstanceId}:{obj.GetPath()}";
    }

    private static string Guarded(Func<string?> produce)
    {
        try
        {
            return produce() ?? "";
        }
        catch (Exception)
        {
            return "n/a";
        }
    }
}
