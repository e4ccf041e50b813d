using System.Reflection;

namespace Ostrevan;

/// <summary>Reflective calls that reuse their argument arrays. Each thread has its own.</summary>
public static class ReflectionExt
{
    public const int MaxTempBuffersCapacity = 32;

    [ThreadStatic] private static object?[]?[]? _tempArgs;
    [ThreadStatic] private static Type[]?[]? _tempTypes;

    /// <summary>This thread's array of exactly that length, for the caller to overwrite.</summary>
    public static object?[] TempArgs(int count) => Borrow(ref _tempArgs, count);

    /// <inheritdoc cref="TempArgs"/>
    public static Type[] TempTypes(int count) => Borrow(ref _tempTypes, count);

    public static object? InvokeStatic(this MethodInfo method, params ReadOnlySpan<object?> args) =>
        method.InvokeInstance(null, args);

    public static object? InvokeInstance(this MethodInfo method, object? target, params ReadOnlySpan<object?> args)
    {
        object?[] buffer = TempArgs(args.Length);
        args.CopyTo(buffer);
        try
        {
            return method.Invoke(target, buffer);
        }
        finally
        {
            Array.Clear(buffer);
        }
    }

    private static T[] Borrow<T>(ref T[]?[]? buffers, int count) =>
        (buffers ??= new T[MaxTempBuffersCapacity][])[count] ??= new T[count];
}
