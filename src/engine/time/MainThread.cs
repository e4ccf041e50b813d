using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Ostrevan.Engine;

/// <summary>The thread that runs the frames. Work posted to its context runs at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Posted = new();
    private static int _threadId;
    private static string? _intrusion;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>
    /// Whether the engine's main-thread state checks the thread that touches it, see <see cref="Guard"/>. On in debug
    /// builds; a shipped game leaves it off, and a test harness turns it on.
    /// </summary>
    public static bool IsGuarded { get; set; }
#if DEBUG
        = true;
#endif

    /// <summary>
    /// What the first touch from another thread since the last call said, while <see cref="IsGuarded"/>, and forgets
    /// it; null if there was none. A touch whose exception a task or a callback swallowed still comes to light here.
    /// </summary>
    public static string? TakeIntrusion() => Interlocked.Exchange(ref _intrusion, null);

    /// <summary>May be called from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue((static state => ((Action)state!)(), action));

    /// <summary>
    /// Called by state that only the main thread may touch: while <see cref="IsGuarded"/>, another thread is stopped
    /// here with an exception that names it, before it can tear a collection that the frame is walking. Costs a
    /// comparison and allocates nothing on the main thread.
    /// </summary>
    public static void Guard()
    {
        if (IsGuarded && Environment.CurrentManagedThreadId != _threadId && _threadId != 0)
            ThrowIntrusion();
    }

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

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowIntrusion()
    {
        var thread = Thread.CurrentThread;
        string name = thread.Name is { Length: > 0 } given ? $"\"{given}\"" : "without a name";
        string kind = thread.IsThreadPoolThread ? "a thread-pool worker" : thread.IsBackground ? "a background thread"
            : "a foreground thread";
        string message = $"Main-thread state was touched from thread {thread.ManagedThreadId} ({kind}, {name}); "
            + $"only the main thread {_threadId} may touch it. Post the work to the main thread instead.";
        Interlocked.CompareExchange(ref _intrusion, message, null);
        throw new WrongThreadException(message);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
