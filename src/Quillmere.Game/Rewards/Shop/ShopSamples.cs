using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// The shop as the game ships it, and with a package of every row kind beside it: folded, and unfolded with the
/// second placement's packages too.
/// </summary>
public static class ShopSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(ShopMenuManager), () => Open(Packages(), unfold: false)),
        // The end of the folded list: the last offer and the more row.
        ScreenCatalogue.WithServices(nameof(ShopMenuManager) + ".End", () => Open(Packages(), unfold: false, toEnd: true)),
        ScreenCatalogue.WithServices(nameof(ShopMenuManager) + ".Unfolded", () => Open(Packages(), unfold: true)),
        ScreenCatalogue.WithServices(nameof(ShopMenuManager) + ".Shipped", () => Open([], unfold: false)),
    ];

    /// <summary>Packages of every row kind, as a table with purchases would list them after the free row.</summary>
    public static List<ShopPackageData> Packages() =>
    [
        Package(GoodsID.CoinPackSmall, "ShopCoinBar", "1", "1000", 1, 2, "Shop.Pouch of Coins"),
        Package(GoodsID.CoinPackMedium, "ShopCoinBar", "1", "5000", 1, 3, "Shop.Chest of Coins"),
        Package(GoodsID.StarterBundle, "ShopPackageBarNew", "1,3,4,6", "2500,2,2,90", 1, 4, "Shop.Starter Bundle", max: 1),
        Package(GoodsID.NoAdsBundle, "ShopSpecialOfferBar", "16,1,3,4", "1,3000,3,3", 1, 5, "Shop.No Ads Bundle", max: 1),
        Package(GoodsID.CoinPackLarge, "ShopCoinBar", "1", "12000", 2, 6, "Shop.Vault of Coins"),
        Package(GoodsID.PropPack, "ShopPropBar", "3,4", "3,3", 2, 7, "Shop.Booster Pack"),
        Package(GoodsID.BuilderBundle, "ShopPackageBar", "1,3,4,5", "8000,5,5,5", 2, 8, "Shop.Builder Bundle"),
        Package(GoodsID.WeekendOffer, "ShopPackageBarNew", "1,2,3,4,5,6", "3000,2,2,2,5,120", 2, 9,
            "Shop.Weekend Offer", daily: 1),
    ];

    static ShopPackageData Package(GoodsID id, string bar, string items, string nums, int placement, int order,
        string term, int max = 0, int daily = 0) => new()
        {
            ProductName = id.ToString(),
            BarName = bar,
            Items = items,
            Nums = nums,
            ShowType = (ProductPosType)placement,
            Order = order,
            ProductLanguageName = term,
            MaxBuyTimes = max,
            DailyMaxBuyTimes = daily,
        };

    /// <summary>
    /// Reads the shipped table, adds the packages, and opens the shop, unfolded once it shows if asked; an unfolded
    /// list, or a folded one when asked, is then scrolled to its end.
    /// </summary>
    public static void Open(List<ShopPackageData> extra, bool unfold, bool toEnd = false)
    {
        var table = GameManager.DataTable.GetDataTable<DTShopPackageData>()
            ?? GameManager.DataTable.CreateDataTable<DTShopPackageData>();
        table.ReadData(nameof(DTShopPackageData), message =>
        {
            ReferencePool.Release(message);
            table.Data!.ShopPackageDatas.AddRange(extra);
            GameManager.UI.ShowUIForm<ShopMenuManager>(form =>
            {
                var shop = (ShopMenuManager)form;
                if (unfold) shop.OnMoreButtonClick();
                if (!unfold && !toEnd) return;
                // The second placement's rows are at the end of the list.
                GameManager.Task.AddDelayTriggerTask(0.55f, () => shop.scrollRect?.ScrollTo(Vector2.Zero, 0));
            });
        }, ReferencePool.Release);
    }
}
