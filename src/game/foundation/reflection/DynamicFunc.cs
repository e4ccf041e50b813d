using System.Reflection;

namespace Ostrevan;

/// <summary>A bound method with a result. Only the <c>Invoke</c> of its own argument count works.</summary>
public abstract class DynamicFunc : DynamicCallable<DynamicFunc>
{
    /// <summary>The forms, by argument count.</summary>
    public static IReadOnlyList<Type> GenericOverrides { get; } =
    [
        typeof(DynamicFunc<>),
        typeof(DynamicFunc<,>),
        typeof(DynamicFunc<,,>),
        typeof(DynamicFunc<,,,>),
        typeof(DynamicFunc<,,,,>),
    ];

    public virtual object? Invoke() => throw WrongCount(0);

    public virtual object? Invoke(object? arg1) => throw WrongCount(1);

    public virtual object? Invoke(object? arg1, object? arg2) => throw WrongCount(2);

    public virtual object? Invoke(object? arg1, object? arg2, object? arg3) => throw WrongCount(3);

    public virtual object? Invoke(object? arg1, object? arg2, object? arg3, object? arg4) => throw WrongCount(4);
}

/// <summary>A form that holds its method as a <typeparamref name="TDelegate"/>.</summary>
public abstract class BoundFunc<TDelegate> : DynamicFunc where TDelegate : Delegate
{
    private protected TDelegate? _func;

    public sealed override bool IsValid => _func is not null;

    protected sealed override void Init(object? target, MethodInfo method, bool throwOnBindFailure) =>
        _func = BindAs<TDelegate>(target, method, throwOnBindFailure);
}

public sealed class DynamicFunc<TOut> : BoundFunc<Func<TOut>>
{
    public override object? Invoke() => _func!();
}

public sealed class DynamicFunc<T1, TOut> : BoundFunc<Func<T1, TOut>>
{
    public override object? Invoke(object? arg1) => _func!(As<T1>(arg1));
}

public sealed class DynamicFunc<T1, T2, TOut> : BoundFunc<Func<T1, T2, TOut>>
{
    public override object? Invoke(object? arg1, object? arg2) => _func!(As<T1>(arg1), As<T2>(arg2));
}

public sealed class DynamicFunc<T1, T2, T3, TOut> : BoundFunc<Func<T1, T2, T3, TOut>>
{
    public override object? Invoke(object? arg1, object? arg2, object? arg3) =>
        _func!(As<T1>(arg1), As<T2>(arg2), As<T3>(arg3));
}

public sealed class DynamicFunc<T1, T2, T3, T4, TOut> : BoundFunc<Func<T1, T2, T3, T4, TOut>>
{
    public override object? Invoke(object? arg1, object? arg2, object? arg3, object? arg4) =>
        _func!(As<T1>(arg1), As<T2>(arg2), As<T3>(arg3), As<T4>(arg4));
}
