namespace Quillmere.Game.Data.Player;

/// <summary>What the shop sells; the shop's counters are kept under these names.</summary>
public enum GoodsID
{
    ShopWatchAdGotCoin = 1,
}
