namespace Ostrevan.Engine;

/// <summary>What a handle stands for. Subclass <see cref="CatalogOperation{T}"/> to run own work as one.</summary>
public abstract class CatalogOperation
{
    private readonly List<Delegate> _handlers = [];

    private protected CatalogOperation()
    {
    }

    /// <summary>For the catalog's own chaining; unlike a handler, it is never deferred.</summary>
    internal event Action? Finished;

    internal event Action? Released;

    internal bool IsDone { get; private set; }

    internal bool IsReleased { get; private set; }

    /// <summary>Null unless it failed.</summary>
    internal string? Error { get; private set; }

    internal abstract object? UntypedResult { get; }

    /// <summary>Begins the work, which ends, now or later, with a call of <c>Complete</c> or <c>Fail</c>.</summary>
    protected internal virtual void Execute()
    {
    }

    internal void AddHandler(Delegate handler)
    {
        _handlers.Add(handler);
        if (IsDone)
            MainThread.Post(RunHandlers);
    }

    internal void RemoveHandler(Delegate handler) => _handlers.Remove(handler);

    internal void WhenFinished(Action action)
    {
        if (IsDone)
            action();
        else
            Finished += action;
    }

    internal void Release()
    {
        if (IsReleased)
            return;

        IsReleased = true;
        Catalog.OpenHandles--;
        Callbacks.Raise(Released);
    }

    private protected abstract void Call(Delegate handler);

    private protected void Finish(string? error)
    {
        (IsDone, Error) = (true, error);
        Callbacks.Raise(Finished);
        RunHandlers();
    }

    // One at a time, so that a handler can remove one that has not run yet.
    private void RunHandlers()
    {
        for (int count = _handlers.Count; count > 0 && _handlers is [var handler, ..]; count--)
        {
            _handlers.RemoveAt(0);
            Callbacks.Run(handler, Call);
        }
    }
}

/// <inheritdoc/>
public class CatalogOperation<T> : CatalogOperation
{
    internal T? Result { get; private set; }

    internal sealed override object? UntypedResult => Result;

    protected internal void Complete(T? result) => Settle(result, null);

    /// <summary>Ends without a result, and logs the error.</summary>
    protected internal void Fail(string error)
    {
        Log.Error(error);
        Settle(default, error);
    }

    internal void Settle(T? result, string? error)
    {
        Result = result;
        Finish(error);
    }

    private protected sealed override void Call(Delegate handler)
    {
        (handler as Action<LoadHandle<T>>)?.Invoke(new LoadHandle<T>(this));
        (handler as Action<LoadHandle>)?.Invoke(new LoadHandle(this));
    }
}
