using System.Reflection;

namespace Ostrevan;

/// <summary>
/// A method bound once into a typed delegate of 0 to 4 arguments, and then called with untyped ones. An instance
/// method bound without a target takes the target as its first argument.
/// </summary>
/// <typeparam name="TFamily"><see cref="DynamicAction"/> or <see cref="DynamicFunc"/>.</typeparam>
public abstract class DynamicCallable<TFamily> where TFamily : DynamicCallable<TFamily>
{
    private const BindingFlags AnyPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>False when binding failed quietly.</summary>
    public abstract bool IsValid { get; }

    public static TFamily Create(Type type, string methodName, bool throwOnBindFailure = true) =>
        Create(type, null, methodName, AnyPublic, throwOnBindFailure);

    public static TFamily Create(
        Type type, string methodName, BindingFlags bindingFlags, bool throwOnBindFailure = true) =>
        Create(type, null, methodName, bindingFlags, throwOnBindFailure);

    public static TFamily? Create(
        Type type, string methodName, BindingFlags bindingFlags, Type[]? argumentTypes,
        bool throwOnBindFailure = true) =>
        Create(type, null, methodName, bindingFlags, argumentTypes, throwOnBindFailure);

    public static TFamily Create(Type type, object? target, string methodName, bool throwOnBindFailure = true) =>
        Create(type, target, methodName, AnyPublic, throwOnBindFailure);

    public static TFamily Create(
        Type type, object? target, string methodName, BindingFlags bindingFlags, bool throwOnBindFailure = true) =>
        Create(target, type.GetMethod(methodName, bindingFlags), throwOnBindFailure);

    /// <summary>Null when there is no such method and <paramref name="throwOnBindFailure"/> is off.</summary>
    public static TFamily? Create(
        Type type, object? target, string methodName, BindingFlags bindingFlags, Type[]? argumentTypes,
        bool throwOnBindFailure = true)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(methodName);
        argumentTypes ??= [];
        if (type.GetMethod(methodName, bindingFlags, argumentTypes) is { } method)
            return Bind(type, target, method, argumentTypes, throwOnBindFailure);
        return throwOnBindFailure
            ? throw new ArgumentException($"Can't get method {methodName}", nameof(methodName))
            : null;
    }

    public static TFamily Create(MethodInfo? method, bool throwOnBindFailure = true) =>
        Create(target: null, method, throwOnBindFailure);

    public static TFamily Create(object? target, MethodInfo? method, bool throwOnBindFailure = true)
    {
        ArgumentNullException.ThrowIfNull(method);
        var parameterTypes = method.GetParameters().Select(parameter => parameter.ParameterType);
        return Bind(method.DeclaringType!, target, method, parameterTypes, throwOnBindFailure);
    }

    protected abstract void Init(object? target, MethodInfo method, bool throwOnBindFailure);

    private protected static TDelegate? BindAs<TDelegate>(object? target, MethodInfo method, bool throwOnBindFailure)
        where TDelegate : Delegate => (TDelegate?)(target is null || method.IsStatic
        ? Delegate.CreateDelegate(typeof(TDelegate), method, throwOnBindFailure)
        : Delegate.CreateDelegate(typeof(TDelegate), target, method, throwOnBindFailure));

    /// <summary>Null passes as the type's default; an object of another type is an invalid cast.</summary>
    private protected static T As<T>(object? argument) => argument is null ? default! : (T)argument;

    private protected NotSupportedException WrongCount(int count) =>
        new($"{GetType().Name} cannot be invoked with {count} arguments.");

    private static TFamily Bind(
        Type owner, object? target, MethodInfo method, IEnumerable<Type> parameterTypes, bool throwOnBindFailure)
    {
        bool hasResult = typeof(TFamily) == typeof(DynamicFunc);
        var forms = hasResult ? DynamicFunc.GenericOverrides : DynamicAction.GenericOverrides;
        Type[] types = method.IsStatic || target is not null ? [.. parameterTypes] : [owner, .. parameterTypes];
        if (types.Length >= forms.Count)
            throw new ArgumentException($"{method.Name} takes too many arguments to be bound.", nameof(method));

        var form = forms[types.Length];
        if (form.IsGenericTypeDefinition)
            form = form.MakeGenericType(hasResult ? [.. types, method.ReturnType] : types);

        var callable = (TFamily)Activator.CreateInstance(form)!;
        callable.Init(target, method, throwOnBindFailure);
        return callable;
    }
}
