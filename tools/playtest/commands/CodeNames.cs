/*
 * Collects, by reflection, the types that some other type refers to. NamedOutsideThemselves walks
 * each type of the given assemblies and passes whatever its bases, attributes, signatures and
 * method bodies mention to a local function, Name. Name splits a type with Parts and compares
 * outermost types, so that references within one family of nested types are dropped.
 */
using System.Reflection;

namespace Ostrevan.Playtest;

/// <summary>
/// The types that code names outside themselves: as a base, in a signature or a field, in an attribute, or in the
/// instructions of a method. What a type's own members and nested types name of it does not count.
/// </summary>
internal static class CodeNames
{
    /// <summary>
    /// DeclaredOnly matters to the result: if a base has a field of its own type, reading that
    /// field again through a derived type would make the base look named from outside.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static HashSet<Type> NamedOutsideThemselves(IEnumerable<Assembly> assemblies)
    {
        HashSet<Type> named = [];
        // Callers may pass an assembly many times over, and Distinct keeps it from being walked
        // again for each.
        foreach (var type in assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()))
        {
            var owner = Outermost(type);
            void Name(Type? used)
            {
                foreach (var part in Parts(used))
                {
                    // A use of Outer.Inner within Outer is skipped because both lead to Outer. A
                    // use from elsewhere adds Inner alone, not Outer.
                    if (Outermost(part) != owner)
                        named.Add(part);
                }
            }

            Name(type.BaseType);
            Array.ForEach(type.GetInterfaces(), Name);
            NameInAttributes(type, Name);
            foreach (var member in type.GetMembers(Declared))
            {
                NameInAttributes(member, Name);
                switch (member)
                {
                    case FieldInfo field:
                        Name(field.FieldType);
                        break;
                    case PropertyInfo property:
                        Name(property.PropertyType);
                        break;
                    case MethodBase method:
                        // Constructors are MethodBase too but have no return type, hence the
                        // narrower pattern.
                        if (method is MethodInfo { ReturnType: var returned })
                            Name(returned);
                        foreach (var parameter in method.GetParameters())
                            Name(parameter.ParameterType);
                        foreach (var (_, used) in CodeReader.MembersNamedBy(method))
                        {
                            // A type counts as itself, and any other member as a use of the type
                            // that declares it. A null declaring type is ignored by Parts.
                            Name(used as Type ?? used.DeclaringType);
                            // In a call such as Find<Foo>() the declaring type says nothing of
                            // Foo, which appears only among the generic arguments.
                            if (used is MethodInfo { IsGenericMethod: true } generic)
                                Array.ForEach(generic.GetGenericArguments(), Name);
                        }

                        break;
                }
            }
        }

        return named;
    }

    private static void NameInAttributes(MemberInfo member, Action<Type?> name)
    {
        foreach (var attribute in member.CustomAttributes)
        {
            name(attribute.AttributeType);
            var arguments = attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(a => a.TypedValue));
            foreach (var argument in arguments)
            {
                if (argument.Value is Type type)
                    name(type);
            }
        }
    }

    /// <summary>A type and what it is made of: an array's element, a generic type's definition and arguments.</summary>
    private static IEnumerable<Type> Parts(Type? type)
    {
        // A type parameter such as T stands for no particular type, so it yields nothing.
        if (type is null || type.IsGenericParameter)
            yield break;
        if (type.HasElementType)
        {
            foreach (var part in Parts(type.GetElementType()))
                yield return part;
            yield break;
        }

        // The definition is yielded apart from its arguments, so List<Foo[]> gives List<> and then
        // Foo, matching the open types that GetTypes returns.
        if (type.IsConstructedGenericType)
        {
            yield return type.GetGenericTypeDefinition();
            foreach (var part in type.GenericTypeArguments.SelectMany(Parts))
                yield return part;
            yield break;
        }

        yield return type;
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }
}
