namespace Ostrevan;

/// <summary>A component that its own type creates once, on an entity that outlives scenes.</summary>
public abstract class FastScriptSingleton<T> : Behaviour where T : FastScriptSingleton<T>
{
    public static T? Instance { get; private set; }

    public static bool InstanceExists => Instance.Exists();

    protected static void Create()
    {
        if (InstanceExists)
            SingletonAttribute.ReportDuplicate(typeof(T));
        else
            ScriptExt.CreateWithEntity<T>($"Singleton-{typeof(T).FullName}");
    }

    protected override void WhenCreated()
    {
        Instance = (T)this;
        Lifetime.KeepAcrossScenes(Entity);
    }

    protected override void WhenDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
