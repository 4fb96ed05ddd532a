namespace Quillmere.Game.Data.Items;

/// <summary>The kinds of item that the game grants, prices and shows; a member's name is also its icon's key.</summary>
public enum TotalItemType
{
    None = 0,
    Coin = 1,
    Prop_Back = 2,
    Prop_ChangePos = 3,
    Prop_Absorb = 4,
    /// <summary>Lives.</summary>
    Prop_AddOneStep = 5,
    /// <summary>Endless lives, counted in minutes.</summary>
    Prop_Grab = 6,
    Star = 7,
    Item_BgID = 8,
    Item_TileID = 9,
    Item_PortraitID = 10,
    Gasoline = 12,
    RemoveAds = 16,
    MergeEnergyBox = 17,
    /// <summary>Coins, shown with a larger pile.</summary>
    CoinMore = 1000,
    /// <summary>Coins, shown with the largest pile.</summary>
    CoinMost = 1001,
}
