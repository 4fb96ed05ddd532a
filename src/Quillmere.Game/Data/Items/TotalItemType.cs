namespace Quillmere.Game.Data.Items;

/// <summary>The kinds of item a player can hold or be given; 11 is the shared item that has no member.</summary>
public enum TotalItemType
{
    None = 0,
    Coin = 1,
    Prop_Back = 2,
    Prop_ChangePos = 3,
    Prop_Absorb = 4,
    Prop_AddOneStep = 5,
    Prop_Grab = 6,
    Star = 7,
    Item_BgID = 8,
    Item_TileID = 9,
    Item_PortraitID = 10,
    Gasoline = 12,
    RemoveAds = 16,
    MergeEnergyBox = 17,
    CoinMore = 1000,
    CoinMost = 1001,
}
