/*
 * Drives the shop of a launched game through purchases, upgrades, a change of save slot and a
 * slot's deletion, comparing what the player owns after each of these stages.
 */
namespace Ostrevan.Tests.Shell;

public sealed class ShopTests
{
    [WorldFact]
    public void PurchasesAreChargedOnceAndBelongToTheirSlot()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 1, 0, (Shop.CoinsKey, 100), ("Shop.Tea.Quantity", 2));
        using var world = Launched.Shell(data.Path);
        var shop = AppSettings.Instance.Shop;
        shop.Products = [new() { Id = "Hat", Price = 30 }, new() { Id = "Tea", Price = 45, IsConsumable = true }];
        shop.Upgrades =
            [new() { Id = "Legs", Levels = [new() { Price = 99 }, new() { Price = 10 }, new() { Price = 15 }] }];
        (int, bool, int, int) Owned() =>
            (shop.Coins, shop.GetProductPurchased("Hat"), shop.GetProductQuantity("Tea"), shop.GetUpgradeLevel("Legs"));

        // From 100 coins: Hat costs 30 once, Legs 10 and then 15, Tea 45, which leaves 0 for the
        // second Tea. The 99 of level 0 is not charged, as an upgrade pays the price of the level
        // it reaches.
        foreach (string id in new[] { "Hat", "Hat", "Legs", "Legs", "Legs", "Nothing", "Tea", "Tea" })
        {
            shop.BuyProduct(id);
            shop.Upgrade(id);
        }

        Assert.Equal((0, true, 3, 2), Owned());
        Assert.Equal(1, SavedGame.Read(data.Path)["Shop.Hat.IsPurchased"]);

        AppSettings.Cloud.SlotIndex = 1;
        shop.UseProduct("Tea");
        Assert.Equal((0, false, 0, 0), Owned());
        AppSettings.Cloud.SlotIndex = 0;
        shop.UseProduct("Tea");
        shop.UseProduct("Hat");
        Assert.Equal((0, true, 2, 2), Owned());
        AppSettings.Cloud.DeleteSlotDataWithSaveToServer(0);
        Assert.Equal((0, false, 0, 0), Owned());
    }
}
