/*
 * Finds the configuration by reflection when a caller cannot name its class. The search walks the
 * type index and hands each concrete subclass to Adopt, which reads that class's static Instance
 * property and stores the result in TheInstance. The first one adopted stays, and later candidates
 * are only logged.
 */
using System.Reflection;

namespace Ostrevan;

public abstract partial class AppJsonConfig
{
    private static bool _triedFindTheInstance;

    /// <summary>For code that does not know the configuration class: searches for it, once in a run.</summary>
    internal static AppJsonConfig? FindTheInstance()
    {
        if (TheInstance.Exists() || _triedFindTheInstance)
            return TheInstance.OrNull();

        // Set before the search, so that a failed one is not repeated: later calls return whatever
        // TheInstance then holds, even null.
        _triedFindTheInstance = true;
        foreach (var type in TypeIndex.All)
        {
            if (type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(AppJsonConfig)))
                Adopt(type);
        }

        if (!TheInstance.Exists())
            Log.Error("AppJsonConfig: Can't find suitable implementation");
        return TheInstance.OrNull();
    }

    private static void Adopt(Type type)
    {
        if (TheInstance.Exists())
        {
            Log.Error($"AppJsonConfig: The first found implementation is {TheInstance} which will be used by default. "
                + $"But {type} also found which may lead to undefined behaviour. Please keep the only one "
                + "implementation of AppJsonConfig per project");
            return;
        }

        string wanted = $"\"public static {type} Instance {{ get; }}\"";
        // FlattenHierarchy is needed because Instance is inherited from AppJsonConfig<T>, and
        // static members of a base class are otherwise left out.
        var property = type.GetProperty(
            "Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
        if (property is not { CanRead: true } || property.PropertyType != type)
            Log.Error($"AppJsonConfig: Found implementation {type} but can't find property {wanted}");
        else if (property.GetValue(null) is AppJsonConfig instance)
            TheInstance = instance;
        else
            Log.Error($"AppJsonConfig: Found implementation {type} but can't instantiate it with {wanted}");
    }
}
