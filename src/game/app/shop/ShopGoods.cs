namespace Ostrevan;

[Serializable]
public sealed class ShopProduct
{
    public string Id = "";

    /// <summary>Whether it is bought again and again and used up, rather than once and for good.</summary>
    public bool IsConsumable;

    /// <summary>Coins.</summary>
    public int Price;

    public int Quantity
    {
        get => AppSettings.Cloud.GetInt(GetQuantityKey());
        set => Shop.Store(GetQuantityKey(), value);
    }

    public bool IsPurchased
    {
        get => AppSettings.Cloud.GetBool(GetIsPurchasedKey());
        set => Shop.Store(GetIsPurchasedKey(), value ? 1 : 0);
    }

    public string GetQuantityKey() => $"{Shop.PersistenceKeyPrefix}{Id}.Quantity";

    public string GetIsPurchasedKey() => $"{Shop.PersistenceKeyPrefix}{Id}.IsPurchased";
}

[Serializable]
public sealed class ShopUpgrade
{
    public string Id = "";

    /// <summary>The first is where every game starts.</summary>
    public ShopUpgradeLevel[] Levels = [];

    public int CurrentLevel
    {
        get => AppSettings.Cloud.GetInt(GetCurrentLevelKey());
        set => Shop.Store(GetCurrentLevelKey(), value);
    }

    public string GetCurrentLevelKey() => $"{Shop.PersistenceKeyPrefix}{Id}.CurrentLevel";
}

[Serializable]
public sealed class ShopUpgradeLevel
{
    /// <summary>Coins to reach this level.</summary>
    public int Price;

    /// <summary>The upgrade's effect at this level, for whatever applies it.</summary>
    public float Value;
}
