namespace Ostrevan;

/// <summary>
/// Sells products and upgrades for coins. What is owned is read from the current save slot each time, so it is right
/// whichever slot that is. An unknown id, or too few coins, changes nothing.
/// </summary>
public sealed class Shop : DataAsset
{
    public const string PersistenceKeyPrefix = "Shop.";
    public const string CoinsKey = PersistenceKeyPrefix + "Coins";

    public ShopProduct[] Products = [];
    public ShopUpgrade[] Upgrades = [];

    public int Coins { get => AppSettings.Cloud.GetInt(CoinsKey); set => Store(CoinsKey, value); }

    public ShopProduct? GetProduct(string id) => Array.Find(Products, product => product.Id == id);

    public ShopUpgrade? GetUpgrade(string id) => Array.Find(Upgrades, upgrade => upgrade.Id == id);

    public int GetProductQuantity(string productId) =>
        GetProduct(productId) is { IsConsumable: true } product ? product.Quantity : 0;

    public bool GetProductPurchased(string productId) =>
        GetProduct(productId) is { IsConsumable: false, IsPurchased: true };

    public int GetUpgradeLevel(string upgradeId) => GetUpgrade(upgradeId)?.CurrentLevel ?? 0;

    public void BuyProduct(string productId)
    {
        if (GetProduct(productId) is not { } product || GetProductPurchased(productId) || Coins < product.Price)
            return;

        Coins -= product.Price;
        if (product.IsConsumable)
            product.Quantity++;
        else
            product.IsPurchased = true;
    }

    public void Upgrade(string upgradeId)
    {
        if (GetUpgrade(upgradeId) is not { } upgrade
            || upgrade.Levels.ElementAtOrDefault(upgrade.CurrentLevel + 1) is not { } next || Coins < next.Price)
            return;

        upgrade.CurrentLevel++;
        Coins -= next.Price;
    }

    public void UseProduct(string productId)
    {
        if (GetProduct(productId) is { IsConsumable: true, Quantity: > 0 } product)
            product.Quantity--;
    }

    /// <summary>Saves the slot only for a change.</summary>
    internal static void Store(string key, int value)
    {
        if (value != AppSettings.Cloud.GetInt(key))
            AppSettings.Cloud.SetInt(key, value);
    }

    /// <summary>Purchases are never merged: each copy of a slot keeps its own.</summary>
    public sealed class ShopMerger : ICloudMerger
    {
        public string KeyPrefix => PersistenceKeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave) => false;
    }
}
