using System.Reflection;
using System.Runtime.Loader;

namespace Ostrevan;

public static class TypeExt
{
    private static Type[]? _allTypes;

    /// <summary>The types of every assembly that was loaded when this was first read.</summary>
    public static Type[] AllTypes => _allTypes ??= [.. LoadedAssemblies().SelectMany(LoadableTypes)];

    /// <summary>By the runtime's own lookup, else by full name, else by short name.</summary>
    public static Type? FindType(string typeName) => Type.GetType(typeName, throwOnError: false)
        ?? Array.Find(AllTypes, type => type.FullName == typeName)
        ?? Array.Find(AllTypes, type => type.Name == typeName);

    // Where several copies of the game share a process, each must see its own types and not the others'.
    private static IEnumerable<Assembly> LoadedAssemblies() =>
        AssemblyLoadContext.GetLoadContext(typeof(TypeExt).Assembly)!.Assemblies
            .Concat(AssemblyLoadContext.Default.Assemblies)
            .DistinctBy(assembly => assembly.FullName);

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
