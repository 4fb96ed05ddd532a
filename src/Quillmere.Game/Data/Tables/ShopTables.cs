using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;

namespace Quillmere.Game.Data.Tables;

/// <summary>In which shop layouts a package is listed.</summary>
public enum ProductPosType
{
    None = 0,
    ShopMenu_1 = 1,
    ShopMenu_2 = 2,
    ShopMenu_3 = 3,
}

/// <summary>The shop's goods, by the name a package row gives.</summary>
public enum GoodsID
{
    None = 0,
    /// <summary>Coins for watching a rewarded ad, a few times a day.</summary>
    ShopWatchAdGotCoin = 1,
    CoinPackSmall = 2,
    CoinPackMedium = 3,
    CoinPackLarge = 4,
    PropPack = 5,
    StarterBundle = 6,
    BuilderBundle = 7,
    WeekendOffer = 8,
    NoAdsBundle = 9,
}

/// <summary>The shop's packages.</summary>
public sealed class DTShopPackageData
{
    public List<ShopPackageData> ShopPackageDatas = [];

    /// <summary>The packages of a layout and of every lower one, in table order; never those listed nowhere.</summary>
    public List<ShopPackageData> GetShopPackageDatas(int type)
    {
        var rows = new List<ShopPackageData>();
        foreach (var row in ShopPackageDatas)
            if ((int)row.ShowType > 0 && (int)row.ShowType <= type) rows.Add(row);
        return rows;
    }

    /// <summary>The first package of those goods, or null.</summary>
    public ShopPackageData? GetShopPackageData(GoodsID packageType)
    {
        var name = packageType.ToString();
        return ShopPackageDatas.Find(row => row.ProductName == name);
    }
}

/// <summary>One shop package: its goods, limits, contents, layouts, row template and name.</summary>
public sealed class ShopPackageData
{
    public string ProductName = "";
    /// <summary>How often it can be taken in all; 0 = no limit.</summary>
    public int MaxBuyTimes;
    /// <summary>How often a day; 0 = no limit.</summary>
    public int DailyMaxBuyTimes;
    public string Items = "";
    public string Nums = "";
    public ProductPosType ShowType;
    /// <summary>The address of the row template that shows the package.</summary>
    public string BarName = "";
    public string ProductLanguageName = "";
    /// <summary>The package's place among the shop's rows.</summary>
    public int Order;

    List<ItemData>? _itemDatas;

    /// <summary>The goods the name stands for; a name that is no goods is a data error and reads as none.</summary>
    public GoodsID ID
    {
        get
        {
            if (Enum.TryParse<GoodsID>(ProductName, ignoreCase: false, out var id) && Enum.IsDefined(id)
                && !int.TryParse(ProductName, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                return id;
            Log.Error("The shop package \"{0}\" names no goods", ProductName);
            return GoodsID.None;
        }
    }

    /// <summary>
    /// The package's items with their counts, built once. Item and count lists of different lengths are logged
    /// ("Load {0} False,Split Wrong") and give no items, tried again on the next call.
    /// </summary>
    public List<ItemData>? GetItemDatas()
    {
        if (_itemDatas is not null) return _itemDatas;
        var ids = Items.Split(',');
        var nums = Nums.Split(',');
        if (ids.Length != nums.Length)
        {
            Log.Error("Load {0} False,Split Wrong", ProductName);
            return null;
        }
        var items = RewardLists.Items(RewardLists.ParseStrict(Items));
        var counts = RewardLists.ParseStrict(Nums);
        if (items.Count != ids.Length || counts.Count != ids.Length)
        {
            Log.Error("Load {0} False,Split Wrong", ProductName);
            return null;
        }
        var list = new List<ItemData>(items.Count);
        for (var i = 0; i < items.Count; i++) list.Add(new ItemData(items[i], counts[i]));
        return _itemDatas = list;
    }
}

/// <summary>A booster's row as an older shop listed it; no table holds it.</summary>
public sealed class PropData
{
    public int ID;
    public string Prop = "";
    public string PropID = "";
    public int PropUnlockLevel;
    public int PropPrice;
}
