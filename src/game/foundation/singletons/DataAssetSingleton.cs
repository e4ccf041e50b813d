namespace Ostrevan;

/// <summary>A data asset whose one instance is made on first use.</summary>
public abstract class DataAssetSingleton<T> : DataAssetSingletonCore<T> where T : DataAssetSingleton<T>
{
    private static T? _instance;

    public static T? Instance
    {
        get => Touch() ? _instance : null;
        set => SetInstance(ref _instance, value);
    }

    public static bool InstanceExists => _instance.Exists();

    /// <summary>Makes the instance if it is missing, and tells whether there is one now.</summary>
    public static bool Touch()
    {
        if (!InstanceExists)
            _instance = Create();
        return InstanceExists;
    }

    protected override void WhenEnabled() => OnEnableCore(_instance);

    protected override void WhenDisabled() => OnDisableCore(ref _instance);
}
