using System.Globalization;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Widgets.Slots;

// The slot kinds of the shop, the wheel, the ladders and the tile pass. Each is filled by its item; what they
// hold is set on their screens' templates.

/// <summary>A gained item: its picture and its gain ("+5", or a duration for endless lives).</summary>
public sealed class AddItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }

    /// <summary>
    /// The picture at its own size, scaled for its kind when it loads (stars by half, lives by 0.6, the rest by
    /// 0.24), and the gain written tight.
    /// </summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        var key = EngineUtility.GetRewardSpriteKey(type, num);
        if (LoadSizedPicture(itemImage, key, null) && itemImage is not null)
            itemImage.Node.Scale = new(type.TotalItemType switch
            {
                TotalItemType.Star => 0.5f,
                TotalItemType.Prop_AddOneStep or TotalItemType.Prop_Grab => 0.6f,
                _ => 0.24f,
            });
        itemImage?.Node.SetActive(true);
        if (itemNumText is not null)
        {
            itemNumText.SetItemAddText(num, type, tight: true);
            itemNumText.Node.SetActive(true);
        }
        infiniteImage?.SetActive(false);
    }
}

/// <summary>An item's picture with decorations that its screen shows and hides.</summary>
public sealed class AttachItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node[] attachObject { get; set; } = [];
}

/// <summary>A boosted reward with a glow behind it and a trail, both hidden when it is filled.</summary>
public sealed class BoostItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? bgEffect { get; set; }

    public Node? trailEffect { get; set; }

    /// <summary>Hides the glow and the trail and loads the picture anew; tells the owner once it is in.</summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        bgEffect?.SetActive(false);
        trailEffect?.SetActive(false);
        ReloadRewardSprite(EngineUtility.GetRewardSpriteKey(type, num), sprite =>
        {
            if (itemImage is not null) itemImage.Sprite = sprite;
            OnInitCompleteAction?.Invoke();
        });
    }
}

/// <summary>The jackpot of the wheel: its picture and its caption.</summary>
public sealed class JackpotItemSlot : ItemSlot
{
    public Picture? jackpot { get; set; }

    public Node? jackpotText { get; set; }
}

/// <summary>An item's picture with an effect behind it.</summary>
public sealed class NormalItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? effect { get; set; }

    /// <summary>Loads the picture anew and tells the owner once it is in.</summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        ReloadRewardSprite(EngineUtility.GetRewardSpriteKey(type, num), sprite =>
        {
            if (itemImage is not null) itemImage.Sprite = sprite;
            OnInitCompleteAction?.Invoke();
        });
    }
}

/// <summary>A tier reward of the tile pass: one item with its count, a chest for a bundle, or an empty mark.</summary>
public sealed class RoyalItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }

    public Node? emptyImg { get; set; }

    /// <summary>Set on the template of the paid track, whose pictures stand elsewhere.</summary>
    public bool isRoyalReward { get; set; }

    /// <summary>No item: an empty mark in place of the slot; otherwise the one reward with its count.</summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        if (ShowEmpty(type.TotalItemType == TotalItemType.None)) return;
        DrawSingle(type, num);
    }

    /// <summary>
    /// A bundle: one reward is drawn alone, two or more as a chest without a count. Missing or empty lists are
    /// logged and change nothing.
    /// </summary>
    public override void OnInit(TotalItemData[] types, int[] nums)
    {
        if (types is not { Length: > 0 } || nums is not { Length: > 0 })
        {
            Log.Error("RoyalItemSlot init data is invalid");
            return;
        }
        base.OnInit(types, nums);
        if (ShowEmpty(types.Length == 1 && types[0].TotalItemType == TotalItemType.None)) return;
        if (types.Length == 1)
        {
            DrawSingle(types[0], nums[0]);
            return;
        }
        LoadSizedPicture(itemImage, isRoyalReward ? "RoyalPassChest2" : "RoyalPassChest1", null);
        if (itemImage is not null)
        {
            itemImage.Node.Scale = new(isRoyalReward ? 0.9f : 1);
            itemImage.Node.Position = isRoyalReward ? new(12.5f, 24) : new(-9, 10);
        }
        itemNumText?.Node.SetActive(false);
        infiniteImage?.SetActive(false);
    }

    bool ShowEmpty(bool empty)
    {
        Node.SetActive(!empty);
        emptyImg?.SetActive(empty);
        return empty;
    }

    void DrawSingle(TotalItemData type, int num)
    {
        LoadSizedPicture(itemImage, EngineUtility.GetRewardSpriteKey(type, num), null);
        if (itemImage is not null)
        {
            itemImage.Node.Scale = new(0.4f);
            itemImage.Node.Position = isRoyalReward ? new(-51, 12) : new(-72, 12);
        }
        if (itemNumText is not null)
        {
            var coin = type.TotalItemType == TotalItemType.Coin;
            itemNumText.Style = itemNumText.Style with { Size = 55, LetterSpacing = coin ? 0 : 55 * 0.2f };
            if (coin) itemNumText.Text = num.ToString(CultureInfo.InvariantCulture);
            else itemNumText.SetItemText(num, type);
            itemNumText.Node.SetActive(true);
        }
        infiniteImage?.SetActive(false);
    }
}

/// <summary>An item of a shop row: its picture, turned and placed for its kind, and its count.</summary>
public sealed class ShopItemSlot : ItemSlot
{
    public const string RemoveAdsTerm = "Shop.Remove Pop-up Ads";

    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }

    bool showsRemoveAds;

    /// <summary>
    /// The picture at its own size, turned and placed for its kind; coins in spaced thousands, the no-ads item as
    /// its name, every other kind through its amount text.
    /// </summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        LoadSizedPicture(itemImage, EngineUtility.GetRewardSpriteKey(type, num), null);
        if (itemImage is not null)
        {
            var kind = type.TotalItemType;
            var booster = kind is TotalItemType.Prop_Absorb or TotalItemType.Prop_Back or TotalItemType.Prop_ChangePos;
            // A quarter of a right angle, counter-clockwise: the boosters lean into the row.
            itemImage.Node.Rotation = booster ? 22.5f : 0;
            itemImage.Node.Position = booster ? new(-4, -3) : new(0, -5);
            itemImage.Node.Scale = new(kind == TotalItemType.Prop_AddOneStep ? 0.4f : 0.44f);
        }
        if (itemNumText is not null)
        {
            showsRemoveAds = type.TotalItemType == TotalItemType.RemoveAds;
            if (type.TotalItemType == TotalItemType.Coin) itemNumText.Text = SpacedThousands(num);
            else if (showsRemoveAds)
            {
                itemNumText.Style = itemNumText.Style with { Size = 50, Align = TextAlign.Centre };
                var localized = NumTerm ?? itemNumText.Node.AddComponent(new LocalizedText());
                localized.Enabled = true;
                localized.SetTerm(RemoveAdsTerm);
            }
            else itemNumText.SetItemText(num, type);
        }
        infiniteImage?.SetActive(false);
    }

    /// <summary>12345 reads "12 345".</summary>
    public static string SpacedThousands(int num)
        => num.ToString("#,0", new NumberFormatInfo { NumberGroupSeparator = " ", NumberGroupSizes = [3] });

    /// <summary>The count's translator, which only the no-ads item's name uses; added when first needed.</summary>
    LocalizedText? NumTerm => itemNumText?.Node.GetComponent<LocalizedText>();

    /// <summary>Undoes the no-ads look before the slot is filled again: counts are no term to translate.</summary>
    public override void OnReset()
    {
        if (showsRemoveAds && itemNumText is not null)
        {
            itemNumText.Style = itemNumText.Style with { Size = 65, Align = TextAlign.Left };
            if (NumTerm is { } localized) localized.Enabled = false;
        }
        showsRemoveAds = false;
        base.OnReset();
    }
}

/// <summary>One line of a shop package, shown only for the item its template names.</summary>
public sealed class ShopPackageItemSlot : ItemSlot
{
    public Label? itemNumText { get; set; }

    /// <summary>The item this line stands for, set on its template.</summary>
    public TotalItemData? itemType { get; set; }

    /// <summary>Only this line's own item is written, coins in spaced thousands; other items leave it as it was.</summary>
    public override void OnInit(TotalItemData type, int num)
    {
        base.OnInit(type, num);
        if (type != itemType) return;
        if (itemNumText is not null)
        {
            if (type.TotalItemType == TotalItemType.Coin) itemNumText.Text = ShopItemSlot.SpacedThousands(num);
            else itemNumText.SetItemText(num, type);
        }
        Node.SetActive(true);
    }

    /// <summary>Hides the line until it is filled again.</summary>
    public override void OnReset()
    {
        Node.SetActive(false);
        base.OnReset();
    }
}
