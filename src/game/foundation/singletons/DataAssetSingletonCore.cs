using System.Reflection;

namespace Ostrevan;

/// <summary>
/// Makes and replaces a data asset type's one instance, as its <see cref="SingletonAttribute"/> says.
/// </summary>
public abstract class DataAssetSingletonCore<T> : DataAsset where T : DataAssetSingletonCore<T>
{
    protected static readonly SingletonAttribute? Attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();

    protected static T? Create(Func<T?>? factory = null) => Attribute?.SingletonType switch
    {
        SingletonType.CreateInstance => CreateInstance(),
        SingletonType.LoadResource => LoadResource(),
        SingletonType.CustomCreate or null => CustomCreateInstance(factory),
        _ => null,
    };

    protected static T? CustomCreateInstance(Func<T?>? factory)
    {
        if (factory is not null)
            return factory().OrNull();
        if (string.IsNullOrEmpty(Attribute?.CustomCreateMethod))
            return null;

        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var method = typeof(T).GetMethod(Attribute.CustomCreateMethod, AnyStatic, Type.EmptyTypes);
        return (method?.Invoke(null, null) as T).OrNull();
    }

    protected static T CreateInstance() => DataAsset.Create<T>();

    protected static T? LoadResource() =>
        string.IsNullOrEmpty(Attribute?.Path) ? null : Resources.Load<T>(Attribute.Path);

    protected static void SetInstance(ref T? instance, T? value)
    {
        if (Attribute is null)
        {
            Refuse($"Cannot find attribute {typeof(SingletonAttribute).FullName} on {typeof(T).FullName}", instance);
        }
        else if (Attribute.AllowSetInstance)
        {
            if (instance != value)
                Lifetime.DestroyNow(instance);
            instance = value;
        }
        else if (Attribute.AllowErrorLogging)
        {
            Refuse($"{typeof(T).FullName} is not allowed to set instances. "
                + "Please set the AllowSetInstance flag to true to enable this feature.", instance);
        }
    }

    protected virtual void OnEnableCore(T? instance)
    {
    }

    protected void OnDisableCore(ref T? instance)
    {
        if (instance == this)
            instance = null;
    }

    private static void Refuse(string reason, T? instance) =>
        Log.Error($"{reason}\n{instance.GetPath(HierarchyPathOptions.State)}", instance);
}
