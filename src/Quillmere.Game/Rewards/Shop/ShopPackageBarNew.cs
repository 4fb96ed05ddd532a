using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Rewards.Shop;

/// <summary>
/// A named bundle: its coins in one text, and one shown cell per booster or life kind it holds, spaced to fill the
/// row for four to six items.
/// </summary>
public sealed class ShopPackageBarNew : ShopBar
{
    public LocalizedText? packNameLocalize;
    public Label? coinRewardNumText;

    /// <summary>One cell per kind from the back booster (index 0) to endless lives (index 4).</summary>
    public Node[] rewardItemRoots = [];
    public Label[] rewardNumTexts = [];
    public Stack? horizontalLayoutGroup;
    public Node? sideMarkRoot;
    public LocalizedText? sideMarkLocalize;

    float? _templateSpacing;

    public override string BarName => nameof(ShopPackageBarNew);

    public override void OnInit(ShopPackageData shopPackageData)
    {
        packNameLocalize?.SetTerm(shopPackageData.ProductLanguageName);
        var items = shopPackageData.GetItemDatas() ?? [];
        if (horizontalLayoutGroup is { } group)
        {
            _templateSpacing ??= group.Spacing;
            group.Spacing = items.Count switch
            {
                6 => 15,
                5 => 51.7f,
                4 => 133,
                _ => _templateSpacing.Value,
            };
        }
        foreach (var cell in rewardItemRoots) cell.SetActive(false);
        if (coinRewardNumText is not null) coinRewardNumText.Text = "";
        foreach (var item in items)
        {
            var kind = item.type.TotalItemTypeInt;
            if (kind is 0 or 1)
            {
                if (coinRewardNumText is not null) coinRewardNumText.Text = ShopItemSlot.SpacedThousands(item.num);
            }
            else if (kind is >= 2 and <= 6)
            {
                var at = kind - 2;
                if (at < rewardItemRoots.Length) rewardItemRoots[at].SetActive(true);
                // Endless lives count minutes and read as whole hours.
                if (at < rewardNumTexts.Length)
                    rewardNumTexts[at].Text = kind == (int)TotalItemType.Prop_Grab
                        ? (item.num / 60).ToString(CultureInfo.InvariantCulture) + "h"
                        : item.num.ToString(CultureInfo.InvariantCulture);
            }
            else Log.Warning("Unexpected list[i].type.TotalItemTypeInt = {0}", kind);
        }
        sideMarkRoot?.SetActive(false);
        base.OnInit(shopPackageData);
    }
}
