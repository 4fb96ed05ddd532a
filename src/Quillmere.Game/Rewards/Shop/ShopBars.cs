using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>A pile of coins: the count of the package's first item.</summary>
public sealed class ShopCoinBar : ShopBar
{
    public Label? Num_Text;

    public override string BarName => nameof(ShopCoinBar);

    public override void OnInit(ShopPackageData shopPackageData)
    {
        // The coin row shows the first item and so needs one; a package without items leaves the text alone.
        if (Num_Text is not null && shopPackageData.GetItemDatas() is [var first, ..])
            Num_Text.Text = ShopItemSlot.SpacedThousands(first.num);
        base.OnInit(shopPackageData);
    }
}

/// <summary>A pack of boosters: the count of its first item.</summary>
public sealed class ShopPropBar : ShopBar
{
    public Label? Num_Text;

    public override string BarName => nameof(ShopPropBar);

    public override void OnInit(ShopPackageData shopPackageData)
    {
        itemDatas = shopPackageData.GetItemDatas();
        if (Num_Text is not null && itemDatas is [var first, ..])
            Num_Text.Text = first.num.ToString(CultureInfo.InvariantCulture);
        base.OnInit(shopPackageData);
    }
}

/// <summary>
/// An offer whose template draws its items: each count text takes the count of the next item in the package that
/// is not the no-ads pass, which the template shows as a badge of its own.
/// </summary>
public class ShopSpecialOfferBar : ShopBar
{
    public Label[] Num_Texts = [];
    protected List<ItemData> _goods = new(8);

    public override string BarName => nameof(ShopSpecialOfferBar);

    public override void OnInit(ShopPackageData shopPackageData)
    {
        _goods.Clear();
        if (shopPackageData.GetItemDatas() is { } items) _goods.AddRange(items);
        var k = 0;
        foreach (var item in _goods)
        {
            if (item.type.TotalItemType == TotalItemType.RemoveAds) continue;
            if (k < Num_Texts.Length) Num_Texts[k].Text = string.Format(CultureInfo.InvariantCulture, "{0}", item.num);
            k++;
        }
        base.OnInit(shopPackageData);
    }
}

/// <summary>A bundle drawn as the special offer is, on its own template.</summary>
public sealed class ShopPackageBar : ShopSpecialOfferBar
{
    public override string BarName => nameof(ShopPackageBar);
}
