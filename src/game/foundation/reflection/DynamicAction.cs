using System.Reflection;

namespace Ostrevan;

/// <summary>A bound method without a result. Only the <c>Invoke</c> of its own argument count works.</summary>
public abstract class DynamicAction : DynamicCallable<DynamicAction>
{
    /// <summary>The forms, by argument count.</summary>
    public static IReadOnlyList<Type> GenericOverrides { get; } =
    [
        typeof(DynamicActionVoid),
        typeof(DynamicAction<>),
        typeof(DynamicAction<,>),
        typeof(DynamicAction<,,>),
        typeof(DynamicAction<,,,>),
    ];

    public virtual void Invoke() => throw WrongCount(0);

    public virtual void Invoke(object? arg1) => throw WrongCount(1);

    public virtual void Invoke(object? arg1, object? arg2) => throw WrongCount(2);

    public virtual void Invoke(object? arg1, object? arg2, object? arg3) => throw WrongCount(3);

    public virtual void Invoke(object? arg1, object? arg2, object? arg3, object? arg4) => throw WrongCount(4);
}

/// <summary>A form that holds its method as a <typeparamref name="TDelegate"/>.</summary>
public abstract class BoundAction<TDelegate> : DynamicAction where TDelegate : Delegate
{
    private protected TDelegate? _action;

    public sealed override bool IsValid => _action is not null;

    protected sealed override void Init(object? target, MethodInfo method, bool throwOnBindFailure) =>
        _action = BindAs<TDelegate>(target, method, throwOnBindFailure);
}

public sealed class DynamicActionVoid : BoundAction<Action>
{
    public override void Invoke() => _action!();
}

public sealed class DynamicAction<T> : BoundAction<Action<T>>
{
    public override void Invoke(object? arg1) => _action!(As<T>(arg1));
}

public sealed class DynamicAction<T1, T2> : BoundAction<Action<T1, T2>>
{
    public override void Invoke(object? arg1, object? arg2) => _action!(As<T1>(arg1), As<T2>(arg2));
}

public sealed class DynamicAction<T1, T2, T3> : BoundAction<Action<T1, T2, T3>>
{
    public override void Invoke(object? arg1, object? arg2, object? arg3) =>
        _action!(As<T1>(arg1), As<T2>(arg2), As<T3>(arg3));
}

public sealed class DynamicAction<T1, T2, T3, T4> : BoundAction<Action<T1, T2, T3, T4>>
{
    public override void Invoke(object? arg1, object? arg2, object? arg3, object? arg4) =>
        _action!(As<T1>(arg1), As<T2>(arg2), As<T3>(arg3), As<T4>(arg4));
}
