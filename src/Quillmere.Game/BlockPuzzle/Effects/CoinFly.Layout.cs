namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class CoinFly
{
    public static Node Create() => ItemFlyLayout.Create<CoinFly, FlyCoin>(nameof(CoinFly), "BlockPuzzle[CoinBig]", 150);
}
