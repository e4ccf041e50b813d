using System.Reflection;
using System.Runtime.Loader;

namespace Ostrevan.Tests;

/// <summary>
/// A private copy of our own assemblies. The engine and the game keep their state in statics; a copy starts with all
/// of them untouched, as a new process does, and copies can run side by side.
/// </summary>
public sealed class FreshWorld() : AssemblyLoadContext(isCollectible: true)
{
    /// <summary>
    /// Runs a static lambda in a world of its own, such as a second launch. Pass only framework types.
    /// </summary>
    public static TResult Run<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> staticLambda)
    {
        var world = new FreshWorld();
        var method = world.Translate(staticLambda.Method);
        object? target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
        try
        {
            return WorldThread.Run(() =>
                (TResult)method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [argument], null)!);
        }
        finally
        {
            world.Unload();
        }
    }

    public MethodInfo Translate(MethodInfo method) =>
        (MethodInfo)Translate(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    public Type Translate(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!;

    /// <summary>
    /// A theory's argument as this copy knows it: our enumerations and types differ from copy to copy.
    /// </summary>
    public object? TranslateArgument(object? value) => value switch
    {
        Enum => Enum.ToObject(Translate(value.GetType()), value),
        Type type => Translate(type),
        _ => value,
    };

    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("MirthalRun") || name.Name.StartsWith("Ostrevan")
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
}
