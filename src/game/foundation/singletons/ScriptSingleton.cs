using System.Reflection;

namespace Ostrevan;

/// <summary>
/// A component that is found, created or loaded on first use, as its <see cref="SingletonAttribute"/> says.
/// </summary>
public abstract class ScriptSingleton<T> : Behaviour where T : ScriptSingleton<T>
{
    protected static readonly SingletonAttribute? Attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();

    private static T? _instance;

    public static T? Instance
    {
        get
        {
            Touch();
            return _instance.OrNull();
        }
        set => _instance = value;
    }

    public static bool InstanceExists => _instance.Exists();

    public static void Touch()
    {
        if (InstanceExists)
            return;

        _instance = Attribute?.SingletonType switch
        {
            SingletonType.LoadResource =>
                Resources.Load<T>(Attribute.Path ?? "") is { } template ? Lifetime.Instantiate(template) : null,
            SingletonType.CreateInstance => ScriptExt.CreateWithEntity<T>($"{typeof(T).Name} Singleton"),
            SingletonType.AlreadyExists => Scenes.Find<T>(),
            _ => _instance,
        };
    }

    protected override void WhenCreated()
    {
        if (InstanceExists && _instance != this)
            SingletonAttribute.ReportDuplicate(typeof(T));
        else
            Lifetime.KeepAcrossScenes(Entity);
    }
}
