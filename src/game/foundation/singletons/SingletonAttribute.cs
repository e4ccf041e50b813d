namespace Ostrevan;

/// <summary>How a singleton's missing instance is obtained.</summary>
public enum SingletonType
{
    CustomCreate,
    AlreadyExists,
    CreateInstance,
    LoadResource,
}

/// <summary>Tells a script or data asset singleton where its instance comes from.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonAttribute(SingletonType singletonType) : Attribute
{
    public SingletonType SingletonType { get; } = singletonType;

    /// <summary>The resources path, for <see cref="SingletonType.LoadResource"/>.</summary>
    public string? Path { get; set; }

    /// <summary>The name of the type's static factory, for <see cref="SingletonType.CustomCreate"/>.</summary>
    public string? CustomCreateMethod { get; set; }

    /// <summary>A hint for authoring tools.</summary>
    public string? FindAssetQuery { get; set; }

    /// <summary>Whether a data asset singleton may be replaced through its setter.</summary>
    public bool AllowSetInstance { get; set; }

    /// <summary>A hint for authoring tools.</summary>
    public bool AllowInEditMode { get; set; } = true;

    /// <summary>Whether a refused replacement is logged.</summary>
    public bool AllowErrorLogging { get; set; } = true;

    internal static void ReportDuplicate(Type type) =>
        Log.Error($"Singleton of type \"{type.FullName}\" is already instantiated");
}
