using System.Collections.Concurrent;

namespace Ostrevan.Engine;

/// <summary>The thread that runs the frames. Work posted to its context runs at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();
    private static int _threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue((static state => ((Action)state!)(), action));

    internal static void Install()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    internal static void Pump()
    {
        for (int count = Posted.Count; count > 0 && Posted.TryDequeue(out var work); count--)
            Callbacks.Run(work.Callback, work.State, static (callback, state) => callback(state));
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
