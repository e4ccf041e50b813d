namespace Ostrevan;

/// <summary>Hands callbacks from any thread to the main thread, also before the engine has started.</summary>
public static class MainThreadDispatcher
{
    private static readonly Queue<ActionContext> _actions = new();
    private static readonly Lock _lock = new();
    private static SynchronizationContext? _synchronizationContext;

    /// <summary>The callback runs later, even when this is called on the main thread.</summary>
    public static void Schedule(SendOrPostCallback callback, object? state)
    {
        lock (_lock)
        {
            if (_synchronizationContext is null)
                _actions.Enqueue(new ActionContext(callback, state));
            else
                _synchronizationContext.Post(callback, state);
        }
    }

    [StartUp(StartUpStage.BeforeFirstScene)]
    public static void Initialize()
    {
        lock (_lock)
        {
            if (_synchronizationContext is not null)
                return;

            _synchronizationContext = SynchronizationContext.Current;
            while (_synchronizationContext is not null && _actions.TryDequeue(out var early))
                early.Action(early.State);
        }
    }

    private readonly record struct ActionContext(SendOrPostCallback Action, object? State);
}
