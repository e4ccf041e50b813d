/*
 * Fires an event with none to four values: first the listeners added by code, then the wires from
 * content. Each wire supplies a compiled delegate that takes its target, its constants and all the
 * event's values, and uses either the constants or the values. The classes differ only in the
 * number of values.
 */
namespace Ostrevan.Engine;

/// <inheritdoc/>
public abstract class BoundEvent : BoundEventBase<Action>
{
    public void Invoke()
    {
        Listeners?.Invoke();
        // The loop holds the array it started with, so wires replaced during the event take effect
        // at the next Invoke.
        foreach (var call in CallArray)
        {
            if (call.IsResolved && !call.Target.IsDestroyed)
                call.Invoker<Action<object, object?[]>>()(call.Target, call.ConstantArray);
        }
    }
}

/// <inheritdoc/>
public abstract class BoundEvent<T> : BoundEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        Listeners?.Invoke(value);
        foreach (var call in CallArray)
        {
            // Checked just before each call, because a listener or an earlier wire may have
            // destroyed the target. Invoker throws for an unresolved wire, so IsResolved guards
            // it.
            if (call.IsResolved && !call.Target.IsDestroyed)
                call.Invoker<Action<object, object?[], T>>()(call.Target, call.ConstantArray, value);
        }
    }
}

/// <inheritdoc/>
public abstract class BoundEvent<T1, T2> : BoundEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        Listeners?.Invoke(first, second);
        foreach (var call in CallArray)
        {
            if (call.IsResolved && !call.Target.IsDestroyed)
                call.Invoker<Action<object, object?[], T1, T2>>()(call.Target, call.ConstantArray, first, second);
        }
    }
}

/// <inheritdoc/>
public abstract class BoundEvent<T1, T2, T3> : BoundEventBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 first, T2 second, T3 third)
    {
        Listeners?.Invoke(first, second, third);
        foreach (var call in CallArray)
        {
            // A wire whose member takes fewer parameters than the event has values uses the first
            // ones and ignores the rest.
            if (call.IsResolved && !call.Target.IsDestroyed)
                call.Invoker<Action<object, object?[], T1, T2, T3>>()(
                    call.Target, call.ConstantArray, first, second, third);
        }
    }
}

/// <inheritdoc/>
public abstract class BoundEvent<T1, T2, T3, T4> : BoundEventBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 first, T2 second, T3 third, T4 fourth)
    {
        Listeners?.Invoke(first, second, third, fourth);
        foreach (var call in CallArray)
        {
            if (call.IsResolved && !call.Target.IsDestroyed)
                call.Invoker<Action<object, object?[], T1, T2, T3, T4>>()(
                    call.Target, call.ConstantArray, first, second, third, fourth);
        }
    }
}
