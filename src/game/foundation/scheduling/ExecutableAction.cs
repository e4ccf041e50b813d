namespace Ostrevan;

/// <summary>An action as deferred work, valid until the engine object it belongs to is destroyed.</summary>
public abstract class ExecutableActionBase<TAction>(TAction? action) : IExecutable where TAction : Delegate
{
    protected TAction? Action { get; } = action;

    public virtual bool IsValid => Action?.Target is not { } target || target.Exists();

    public abstract void Execute();
}

public sealed class ExecutableAction(Action? action) : ExecutableActionBase<Action>(action)
{
    public override void Execute() => Action?.Invoke();
}

public sealed class ExecutableAction<T>(Action<T>? action, T arg) : ExecutableActionBase<Action<T>>(action)
{
    public override void Execute() => Action?.Invoke(arg);
}

public sealed class ExecutableAction<T1, T2>(Action<T1, T2>? action, T1 arg1, T2 arg2)
    : ExecutableActionBase<Action<T1, T2>>(action)
{
    public override void Execute() => Action?.Invoke(arg1, arg2);
}

public sealed class ExecutableAction<T1, T2, T3>(Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3)
    : ExecutableActionBase<Action<T1, T2, T3>>(action)
{
    public override void Execute() => Action?.Invoke(arg1, arg2, arg3);
}

public sealed class ExecutableAction<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    : ExecutableActionBase<Action<T1, T2, T3, T4>>(action)
{
    public override void Execute() => Action?.Invoke(arg1, arg2, arg3, arg4);
}
