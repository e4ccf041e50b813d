using EngineLog = Ostrevan.Engine.Log;

namespace Ostrevan;

/// <summary>Records the log for the <see cref="Terminal"/>, from the moment it is loaded.</summary>
public sealed class LogHandler : DataAsset
{
    /// <summary>Whether the console may run.</summary>
    public bool IsEnabled;

    /// <summary>Keeps only the newest <see cref="MaxLogCount"/> entries.</summary>
    public bool RestrictLogCount;

    public int MaxLogCount = 1000;

    /// <summary>Oldest first.</summary>
    public List<Log> Logs { get; } = [];

    public void HandleLog(string message, string stackTrace, LogKind type)
    {
        var log = new Log(message, stackTrace, type);
        if (Logs is [.., var last] && last.Equals(log))
            last.Count++;
        else
            Logs.Add(log);

        if (RestrictLogCount)
            Logs.RemoveRange(0, Scalar.Clamp(Logs.Count - MaxLogCount, 0, Logs.Count));
    }

    public void Clear() => Logs.Clear();

    protected override void WhenEnabled() => EngineLog.MessageLogged += OnMessageLogged;

    protected override void WhenDisabled() => EngineLog.MessageLogged -= OnMessageLogged;

    private void OnMessageLogged(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Kind);

    public sealed record Log(string Message, string StackTrace, LogKind Type)
    {
        /// <summary>How many times in a row it arrived. It takes no part in comparisons.</summary>
        public int Count { get; set; } = 1;

        public bool Equals(Log? other) =>
            other is not null && (Type, Message, StackTrace) == (other.Type, other.Message, other.StackTrace);

        public override int GetHashCode() => HashCode.Combine(Message, StackTrace, Type);
    }
}
