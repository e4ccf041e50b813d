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
    /// Says where, when and on which thread it was called. Pass a live object on the main thread only.
    /// </summary>
    public static string GetStateDebugString(
        string? msg = null,
        EngineObject? obj = null,
        [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "",
        [CallerLineNumber] int sourceLineNumber = 0)
    {
        string message = msg is null ? "" : msg + "\n";
        return $"{Path.GetFileName(sourceFilePath)}[{sourceLineNumber}].{memberName}: "
            + $"[{Interlocked.Increment(ref _logId)}:{Environment.CurrentManagedThreadId}]: {message}"
            + $"Application.isPlaying={IsPlayingOrWillChangePlaymode}\nApplication.IsPlaying()={Describe(obj)}";
    }

    private static string Describe(EngineObject? obj)
    {
        if (obj is null)
            return "null";
        if (obj.IsDestroyed)
            return $"null:{obj.InstanceId}:\"Destroyed object\"";

        bool isTemplate = (obj as Entity ?? (obj as Component)?.Entity) is { Scene: null };
        return $"{!isTemplate}:{obj.InstanceId}:{obj.GetPath()}";
    }
}
