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
    private readonly T _arg = arg;

    public override void Execute() => Action?.Invoke(_arg);
}

public sealed class ExecutableAction<T1, T2>(Action<T1, T2>? action, T1 arg1, T2 arg2)
    : ExecutableActionBase<Action<T1, T2>>(action)
{
    private readonly T1 _arg1 = arg1;
    private readonly T2 _arg2 = arg2;

    public override void Execute() => Action?.Invoke(_arg1, _arg2);
}

public sealed class ExecutableAction<T1, T2, T3>(Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3)
    : ExecutableActionBase<Action<T1, T2, T3>>(action)
{
    private readonly T1 _arg1 = arg1;
    private readonly T2 _arg2 = arg2;
    private readonly T3 _arg3 = arg3;

    public override void Execute() => Action?.Invoke(_arg1, _arg2, _arg3);
}

public sealed class ExecutableAction<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    : ExecutableActionBase<Action<T1, T2, T3, T4>>(action)
{
    private readonly T1 _arg1 = arg1;
    private readonly T2 _arg2 = arg2;
    private readonly T3 _arg3 = arg3;
    private readonly T4 _arg4 = arg4;

    public override void Execute() => Action?.Invoke(_arg1, _arg2, _arg3, _arg4);
}
