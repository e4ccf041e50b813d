namespace Ostrevan;

/// <summary>
/// Call queues by name. Each keeps its calls while closed, as it is at first, and runs them once open.
/// </summary>
public static class DelayedCallDispatcher
{
    private static readonly Dictionary<string, DelayedQueue> _queueMap = [];

    public static void Schedule(string queueKey, Action action)
    {
        var delayed = _queueMap.GetOrAddNew(queueKey);
        if (delayed.CanExecuteImmediate)
            action();
        else
            delayed.Queue.Enqueue(action);
    }

    /// <summary>Opens the queue and runs its calls in order.</summary>
    public static void RunAndSetImmediateMode(string queueKey)
    {
        var delayed = _queueMap.GetOrAddNew(queueKey);
        if (delayed.CanExecuteImmediate)
            return;

        delayed.CanExecuteImmediate = true;
        while (delayed.Queue.TryDequeue(out var action))
            action();
    }

    /// <summary>Closes the queue again.</summary>
    public static void SetDelayedMode(string queueKey)
    {
        if (_queueMap.TryGetValue(queueKey, out var delayed))
            delayed.CanExecuteImmediate = false;
    }

    private sealed class DelayedQueue
    {
        public bool CanExecuteImmediate { get; set; }

        public Queue<Action> Queue { get; } = new();
    }
}
