using System.Linq.Expressions;
using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>
/// One wire: a target, its method, property or field, and either constants or the event's values. A wire whose target
/// has no such member stays in its event, unresolved, so that the wires keep the places they were written in.
/// </summary>
public sealed class BoundCall
{
    private static readonly Dictionary<(MemberInfo, Type, bool), Delegate> Compiled = [];

    private readonly MemberInfo? _member;
    private readonly string _name;
    private readonly bool _passesValues;
    private Delegate? _invoker;

    /// <param name="member">A method (for a property, its setter) or a field.</param>
    /// <param name="constants">Null to pass the event's values.</param>
    internal BoundCall(EngineObject target, MemberInfo member, object?[]? constants) =>
        (Target, _member, _name, _passesValues, ConstantArray) =
        (target, member, member.Name, constants is null, constants ?? []);

    /// <summary>An unresolved wire: it names a member that its target lacks, and does nothing.</summary>
    internal BoundCall(EngineObject target, string name) => (Target, _name, ConstantArray) = (target, name, []);

    public EngineObject Target { get; }

    /// <summary>For a property, "set_" and its name; for an unresolved wire, the name as written.</summary>
    public string MethodName => _name;

    /// <summary>Whether the target has the member, so that the wire does something.</summary>
    public bool IsResolved => _member is not null;

    /// <summary>Null for a wire that sets a field, and for an unresolved one.</summary>
    public MethodInfo? Method => _member as MethodInfo;

    public IReadOnlyList<object?> Constants => ConstantArray;

    internal object?[] ConstantArray { get; }

    internal static Type[] ParameterTypesOf(MemberInfo member) => member is FieldInfo field
        ? [field.FieldType]
        : [.. ((MethodInfo)member).GetParameters().Select(parameter => parameter.ParameterType)];

    internal BoundCall Remapped(Cloner cloner) => _member is null
        ? new((EngineObject)cloner.Remap(Target)!, _name)
        : new(
            (EngineObject)cloner.Remap(Target)!,
            _member,
            _passesValues ? null : Array.ConvertAll(ConstantArray, cloner.Remap));

    /// <summary>
    /// A delegate of target, constants and the event's values, compiled once for all wires of its kind.
    /// </summary>
    internal T Invoker<T>() where T : Delegate
    {
        var member = _member
            ?? throw new InvalidOperationException($"The wire names '{_name}', which its target lacks.");
        if (_invoker is null && !Compiled.TryGetValue((member, typeof(T), _passesValues), out _invoker))
            Compiled[(member, typeof(T), _passesValues)] = _invoker = Compile(member, typeof(T));
        return (T)_invoker;
    }

    private Delegate Compile(MemberInfo member, Type delegateType)
    {
        var inputs = Array.ConvertAll(delegateType.GenericTypeArguments, Expression.Parameter);
        var target = Expression.Convert(inputs[0], member.DeclaringType!);
        var arguments = ParameterTypesOf(member).Select((type, i) => Expression.Convert(
            _passesValues ? inputs[2 + i] : Expression.ArrayIndex(inputs[1], Expression.Constant(i)), type));

        Expression body = member is FieldInfo field
            ? Expression.Assign(Expression.Field(target, field), arguments.Single())
            : Expression.Call(target, (MethodInfo)member, arguments);
        return Expression.Lambda(delegateType, body, inputs).Compile();
    }
}
