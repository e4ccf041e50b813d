using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>The types that content can name: the engine's and those of the assemblies it was started with.</summary>
public static class TypeIndex
{
    private static ILookup<string, Type> _byName = null!;

    public static IReadOnlyList<Type> All { get; private set; } = [];

    internal static (string Key, IContentMacro Macro)[] Macros { get; private set; } = [];

    internal static void Build(IEnumerable<Assembly> assemblies)
    {
        All = [.. assemblies.Prepend(typeof(TypeIndex).Assembly).Distinct().SelectMany(a => a.GetTypes())
            .Where(type => !type.Name.StartsWith('<'))];
        _byName = All.ToLookup(type => type.Name);
        Macros = [.. All.Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentMacro))).Select(type =>
            (type.GetCustomAttribute<ContentMacroAttribute>()!.Key, (IContentMacro)Activator.CreateInstance(type)!))];
    }

    /// <summary>The one concrete subtype with a short or full name; null, and reported, otherwise.</summary>
    public static Type? Find(DataNode nameNode, Type baseType)
    {
        string name = nameNode.ToString()!;
        bool Fits(Type type) => type is { IsAbstract: false, IsGenericType: false } && type.IsAssignableTo(baseType);

        // "global.Name" picks the type without a namespace.
        Type[] matches = [.. _byName[name[(name.LastIndexOf('.') + 1)..]].Where(type =>
            Fits(type) && (!name.Contains('.') || FullName(type) == name))];
        if (matches is [var match])
            return match;

        ContentProblems.Report(nameNode.Source, matches.Length > 1
            ? $"'{name}' could be {string.Join(" or ", matches.Select(FullName))}"
            : $"unknown {baseType.Name} type '{name}'{Spelling.Hint(name, All.Where(Fits).Select(t => t.Name))}");
        return null;
    }

    private static string FullName(Type type) => $"{type.Namespace ?? "global"}.{type.Name}";
}
