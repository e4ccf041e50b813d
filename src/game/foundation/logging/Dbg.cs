using System.Globalization;
using Ostrevan.Logging;

namespace Ostrevan;

public enum LogOption
{
    /// <summary>An error's line comes with its stack trace.</summary>
    None,
    NoStacktrace,
}

/// <summary>
/// The game's logging. The <c>Abs</c> forms are in every build and ignore the log's filter, but for the plain
/// <c>AbsWarning</c>. The others honour it, and their calls vanish, arguments and all, unless OSTREVAN_LOGS is defined.
/// The <c>Path</c> forms add their context's state and path, and are for the main thread only.
/// </summary>
public static partial class Dbg
{
    private const string LogsCondition = "OSTREVAN_LOGS";

    private static void DefaultLog(LogKind kind, LogOption option, string? message, EngineObject? context)
    {
        bool isTraced = option == LogOption.None && kind is not (LogKind.Info or LogKind.Warning);
        Engine.Log.WriteUnfiltered(kind, message ?? "", context, isTraced ? Environment.StackTrace : "");
    }

    private static void DefaultLogException(Exception ex, EngineObject? context) =>
        Engine.Log.ExceptionUnfiltered(ex, context);

    private static void WriteWithPath(
        LogKind kind, LogOption option, EngineObject? context, string? message = null, bool breakLine = false) =>
        DefaultLog(kind, option, GetStringForLogPath(context, message, breakLine), context);

    private static string GetStringForLogPath(EngineObject? context, string? message, bool breakLine)
    {
        var line = Util.ClearStringBuilder().Append(message);
        if (breakLine)
            line.AppendLine();
        ObjectDbgExt.GetPath(context, line, Logging.HierarchyPathOptions.State);
        return line.ToString();
    }

    private static string? Invariant(IFormattable? formattable) =>
        formattable?.ToString(null, CultureInfo.InvariantCulture);
}
