using System.Linq.Expressions;
using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>One wire: a target, its method, property or field, and either constants or the event's values.</summary>
public sealed class BoundCall
{
    private static readonly Dictionary<(MemberInfo, Type, bool), Delegate> Compiled = [];

    private readonly MemberInfo _member;
    private readonly bool _passesValues;
    private Delegate? _invoker;

    /// <param name="member">A method (for a property, its setter) or a field.</param>
    /// <param name="constants">Null to pass the event's values.</param>
    internal BoundCall(EngineObject target, MemberInfo member, object?[]? constants) =>
        (Target, _member, _passesValues, ConstantArray) = (target, member, constants is null, constants ?? []);

    public EngineObject Target { get; }

    /// <summary>For a property, "set_" and its name.</summary>
    public string MethodName => _member.Name;

    /// <summary>Null for a wire that sets a field.</summary>
    public MethodInfo? Method => _member as MethodInfo;

    public IReadOnlyList<object?> Constants => ConstantArray;

    internal object?[] ConstantArray { get; }

    internal static Type[] ParameterTypesOf(MemberInfo member) => member is FieldInfo field
        ? [field.FieldType]
        : [.. ((MethodInfo)member).GetParameters().Select(parameter => parameter.ParameterType)];

    internal BoundCall Remapped(Cloner cloner) => new(
        (EngineObject)cloner.Remap(Target)!,
        _member,
        _passesValues ? null : Array.ConvertAll(ConstantArray, cloner.Remap));

    /// <summary>
    /// A delegate of target, constants and the event's values, compiled once for all wires of its kind.
    /// </summary>
    internal T Invoker<T>() where T : Delegate
    {
        if (_invoker is null && !Compiled.TryGetValue((_member, typeof(T), _passesValues), out _invoker))
            Compiled[(_member, typeof(T), _passesValues)] = _invoker = Compile(typeof(T));
        return (T)_invoker;
    }

    private Delegate Compile(Type delegateType)
    {
        var inputs = Array.ConvertAll(delegateType.GenericTypeArguments, Expression.Parameter);
        var target = Expression.Convert(inputs[0], _member.DeclaringType!);
        var arguments = ParameterTypesOf(_member).Select((type, i) => Expression.Convert(
            _passesValues ? inputs[2 + i] : Expression.ArrayIndex(inputs[1], Expression.Constant(i)), type));

        Expression body = _member is FieldInfo field
            ? Expression.Assign(Expression.Field(target, field), arguments.Single())
            : Expression.Call(target, (MethodInfo)_member, arguments);
        return Expression.Lambda(delegateType, body, inputs).Compile();
    }
}
