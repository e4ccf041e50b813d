namespace Ostrevan.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

/// <param name="Context">The object that the line is about, if any.</param>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace, EngineObject? Context)
{
    public bool IsError => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;

    public override string ToString() =>
        $"[{Kind}] {Message}{(Context is null ? "" : $" <{Context}>")}{(StackTrace.Length > 0 ? "\n" : "")}{StackTrace}";
}

/// <summary>The one log. It keeps nothing itself; hosts and consoles listen. Any thread may write to it.</summary>
public static class Log
{
    [ThreadStatic] private static bool _isNotifying;

    /// <summary>Raised on the thread that logs. What a listener logs itself is dropped.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static bool Enabled { get; set; } = true;

    /// <summary>The least severe kind that is written. Exceptions pass at any level.</summary>
    public static LogKind FilterLevel { get; set; } = LogKind.Info;

    public static bool Allows(LogKind kind) =>
        Enabled && (kind == LogKind.Exception || (FilterLevel != LogKind.Exception && kind <= FilterLevel));

    public static void Info(string message, EngineObject? context = null) => Write(LogKind.Info, message, context);

    public static void Warning(string message, EngineObject? context = null) =>
        Write(LogKind.Warning, message, context);

    public static void Error(string message, EngineObject? context = null) => Write(LogKind.Error, message, context);

    public static void Exception(Exception exception, EngineObject? context = null)
    {
        if (Enabled)
            ExceptionUnfiltered(exception, context);
    }

    /// <inheritdoc cref="WriteUnfiltered"/>
    public static void ExceptionUnfiltered(Exception exception, EngineObject? context)
    {
        string cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        string message = $"{exception.GetType().Name}: {exception.Message}";
        WriteUnfiltered(LogKind.Exception, message, context, exception.StackTrace + cause);
    }

    public static void Write(LogKind kind, string message, EngineObject? context = null, string stackTrace = "")
    {
        if (Allows(kind))
            WriteUnfiltered(kind, message, context, stackTrace);
    }

    /// <summary>Writes whatever <see cref="Enabled"/> and <see cref="FilterLevel"/> say.</summary>
    public static void WriteUnfiltered(LogKind kind, string message, EngineObject? context, string stackTrace)
    {
        if (_isNotifying)
            return;

        _isNotifying = true;
        Callbacks.Raise(MessageLogged, new LogEntry(kind, message, stackTrace, context));
        _isNotifying = false;
    }
}
