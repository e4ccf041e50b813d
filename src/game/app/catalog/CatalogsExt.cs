namespace Ostrevan;

/// <summary>The running game has one copy of every asset; only an editor would keep a second.</summary>
public static class CatalogsExt
{
    public const bool IsPackedContentPlayMode = false;

    public static bool IsAssetDatabaseInstanceInPackedPlayMode(DataAsset asset) => IsPackedContentPlayMode;
}
