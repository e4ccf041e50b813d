namespace Ostrevan;

/// <summary>A readiness gate. Closed, it queues work in order; open, it runs work at once.</summary>
public sealed class Scheduler(bool isImmediate = false) : IScheduler, IExecutable
{
    private Queue<IExecutable>? _executables;
    private bool _isImmediate = isImmediate;

    /// <summary>Whether the gate is open.</summary>
    public bool IsImmediate => _isImmediate;

    public bool IsValid => true;

    /// <summary>An open gate runs the item without asking whether it is valid.</summary>
    public void Schedule(IExecutable executable)
    {
        if (_isImmediate)
            executable.Execute();
        else
            (_executables ??= new()).Enqueue(executable);
    }

    public void Schedule(Action action)
    {
        if (_isImmediate)
            action();
        else
            Schedule(new ExecutableAction(action));
    }

    public void Schedule<T>(Action<T> action, T arg)
    {
        if (_isImmediate)
            action(arg);
        else
            Schedule(new ExecutableAction<T>(action, arg));
    }

    /// <summary>Opens the gate, then drains it: work scheduled meanwhile runs ahead of what is still queued.</summary>
    public void ExecuteAndSetImmediate()
    {
        _isImmediate = true;
        Execute();
    }

    /// <summary>Runs the valid items queued so far. A closed gate stays closed and keeps what they schedule.</summary>
    public void Execute()
    {
        if (_executables is not { } queue)
            return;

        for (int left = queue.Count; left > 0 && queue.TryDequeue(out var executable); left--)
        {
            if (executable.IsValid)
                executable.Execute();
        }

        if (_executables is { Count: 0 })
            _executables = null;
    }

    /// <summary>Closes the gate again.</summary>
    public void ResetImmediate() => _isImmediate = false;
}
