namespace Ostrevan;

/// <summary>A data asset that becomes its type's instance by being loaded; the one enabled last wins.</summary>
public abstract class RuntimePreloadedDataAssetSingleton<T> : DataAssetSingletonCore<T>
    where T : RuntimePreloadedDataAssetSingleton<T>
{
    public static T? Instance;

    public static bool InstanceExists => Instance.Exists();

    protected override void WhenEnabled()
    {
        OnEnableCore(Instance);
        Instance = (T)this;
    }

    protected override void WhenDisabled() => OnDisableCore(ref Instance);
}
