namespace Quillmere.Game.Data.Items;

/// <summary>
/// The kinds of item that rewards, prices and grants name. The value 11 has no member: it is the id of the shared
/// "Pk" item. Member names also serve as icon keys.
/// </summary>
public enum TotalItemType
{
    None = 0,
    Coin = 1,
    /// <summary>A booster kept for the tile-match remnants and shop slots.</summary>
    Prop_Back = 2,
    /// <summary>The rotate booster.</summary>
    Prop_ChangePos = 3,
    /// <summary>The redeal booster; its icon key is "Prop_ChangeGroup".</summary>
    Prop_Absorb = 4,
    /// <summary>Lives; icon key "Life".</summary>
    Prop_AddOneStep = 5,
    /// <summary>Minutes of endless lives; icon key "LifeEndless"; its count is shown as a duration.</summary>
    Prop_Grab = 6,
    /// <summary>Stars, the decoration currency.</summary>
    Star = 7,
    /// <summary>A background: the item's reference id is a background id.</summary>
    Item_BgID = 8,
    /// <summary>A tile skin: the item's reference id is a tile-skin id.</summary>
    Item_TileID = 9,
    Item_PortraitID = 10,
    /// <summary>The tile pass's progress token.</summary>
    Gasoline = 12,
    /// <summary>The no-ads flag.</summary>
    RemoveAds = 16,
    /// <summary>The merge event's energy box.</summary>
    MergeEnergyBox = 17,
    /// <summary>Coins, shown with a larger pile.</summary>
    CoinMore = 1000,
    /// <summary>Coins, shown with the largest pile.</summary>
    CoinMost = 1001,
}
