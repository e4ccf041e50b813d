namespace Ostrevan.Engine;

/// <summary>
/// Shared data that lives outside scenes: settings, events, meshes. One instance serves all its users.
/// </summary>
public abstract class DataAsset : EngineObject
{
    private bool _isEnabled;

    /// <summary>The catalog key it was loaded from; empty for an asset made in code or written inline.</summary>
    public string CatalogKey { get; internal set; } = "";

    /// <summary>Makes and enables an asset. <paramref name="setUp"/> runs before the enable step.</summary>
    public static T Create<T>(Action<T>? setUp = null) where T : DataAsset
    {
        var asset = (T)StoredType.Of(typeof(T)).CreateFilled();
        setUp?.Invoke(asset);
        asset.RunEnableStep();
        return asset;
    }

    /// <summary>Runs once, after its references are filled and before whatever refers to it is created.</summary>
    protected virtual void WhenEnabled()
    {
    }

    /// <summary>Runs when an enabled asset is destroyed.</summary>
    protected virtual void WhenDisabled()
    {
    }

    internal void RunEnableStep()
    {
        _isEnabled = true;
        Callbacks.Run(this, static asset => asset.WhenEnabled());
    }

    internal override void RunDestruction()
    {
        if (_isEnabled)
            Callbacks.Run(this, static asset => asset.WhenDisabled());
        IsDestroyed = true;
    }
}
