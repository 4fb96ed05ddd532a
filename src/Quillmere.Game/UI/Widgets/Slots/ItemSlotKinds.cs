namespace Quillmere.Game.UI.Widgets.Slots;

// The slot kinds of the shop, the wheel, the ladders and the tile pass. Each is filled by its item; what they
// hold is set on their screens' templates.

/// <summary>A gained item: its picture and its gain ("+5", or a duration for endless lives).</summary>
public sealed class AddItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }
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
}

/// <summary>An item of a shop row: its picture, turned and placed for its kind, and its count.</summary>
public sealed class ShopItemSlot : ItemSlot
{
    public Picture? itemImage { get; set; }

    public Node? infiniteImage { get; set; }

    public Label? itemNumText { get; set; }
}

/// <summary>One line of a shop package, shown only for the item its template names.</summary>
public sealed class ShopPackageItemSlot : ItemSlot
{
    public Label? itemNumText { get; set; }

    /// <summary>Hides the line until it is filled again.</summary>
    public override void OnReset()
    {
        Node.SetActive(false);
        base.OnReset();
    }
}
