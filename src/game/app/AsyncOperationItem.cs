namespace Ostrevan;

/// <summary>A named piece of work for the application's operation queue.</summary>
public abstract class AsyncOperationItem(string name)
{
    public event Action<AsyncOperationItem>? Completed;

    public string Name => name;

    public bool IsDone { get; private set; }

    public abstract void Execute();

    protected void NotifyCompleted()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>Runs an action at once or, when forced, in the dispatcher's next frame pass.</summary>
public sealed class AsyncOperationAction(string name, bool forceAsync, Action? action)
    : AsyncOperationItem(name), IManagedUpdate
{
    private readonly bool _forceAsync = forceAsync;
    private readonly Action? _action = action;

    public int UpdateIndex { get; set; } = -1;

    public override void Execute()
    {
        if (_forceAsync)
            ManagedUpdateDispatcher.RegisterUpdate(this);
        else
            Run();
    }

    public void ManagedUpdate()
    {
        ManagedUpdateDispatcher.UnregisterUpdate(this);
        Run();
    }

    private void Run()
    {
        _action?.Invoke();
        NotifyCompleted();
    }
}

/// <summary>Starts a catalog operation and is done when that is. The handle stays the caller's.</summary>
public sealed class AsyncOperationCatalog(string name, Func<LoadHandle>? getHandle) : AsyncOperationItem(name)
{
    private readonly Func<LoadHandle>? _getHandle = getHandle;

    public override void Execute()
    {
        if (_getHandle?.Invoke() is { IsValid: true, IsDone: false } handle)
            handle.Completed += _ => NotifyCompleted();
        else
            NotifyCompleted();
    }
}
