namespace Ostrevan.Engine;

/// <summary>Calls into game code so that an exception is logged with its object and the frame goes on.</summary>
internal static class Callbacks
{
    public static void Run<T>(T target, Action<T> callback) where T : class
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as EngineObject);
        }
    }

    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> callback) where T : class
    {
        try
        {
            callback(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as EngineObject);
        }
    }

    /// <summary>Runs every handler, also those after one that throws.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, static h => h());
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? handlers, T value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, value, static (h, v) => h(v));
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, (first, second), static (h, v) => h(v.first, v.second));
    }
}
