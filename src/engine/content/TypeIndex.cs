using System.Reflection;
using System.Runtime.Loader;

namespace Ostrevan.Engine;

/// <summary>
/// The types that content can name: the engine's, those of the assemblies it was started with, and those of every
/// library they build on that builds on the engine too, as a game split into layers is. Executables they refer to are
/// hosts and tools, not content's.
/// </summary>
public static class TypeIndex
{
    private static ILookup<string, Type> _byName = null!;

    public static IReadOnlyList<Type> All { get; private set; } = [];

    internal static (string Key, IContentMacro Macro)[] Macros { get; private set; } = [];

    internal static void Build(IEnumerable<Assembly> assemblies)
    {
        All = [.. WithLayers(assemblies).SelectMany(a => a.GetTypes())
            .Where(type => !type.Name.StartsWith('<'))];
        _byName = All.ToLookup(type => type.Name);
        Macros = [.. All.Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentMacro))).Select(type =>
            (type.GetCustomAttribute<ContentMacroAttribute>()!.Key, (IContentMacro)Activator.CreateInstance(type)!))];
    }

    // The engine first, then each assembly after the libraries it builds on.
    private static List<Assembly> WithLayers(IEnumerable<Assembly> assemblies)
    {
        var engine = typeof(TypeIndex).Assembly;
        List<Assembly> ordered = [engine];
        void Add(Assembly assembly)
        {
            if (ordered.Contains(assembly))
                return;
            var context = AssemblyLoadContext.GetLoadContext(assembly) ?? AssemblyLoadContext.Default;
            foreach (var name in assembly.GetReferencedAssemblies())
            {
                if (name.Name != engine.GetName().Name && context.LoadFromAssemblyName(name) is { EntryPoint: null } layer
                    && layer.GetReferencedAssemblies().Any(reference => reference.Name == engine.GetName().Name))
                    Add(layer);
            }

            ordered.Add(assembly);
        }

        foreach (var assembly in assemblies)
            Add(assembly);
        return ordered;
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
