using Quillmere.Game.BlockPuzzle.Art;

namespace Quillmere.Game.BlockPuzzle.Effects;

public sealed partial class CoinFly
{
    /// <summary>The spinning coin, drawn twice its size so that it lands at the size of the counter's icon.</summary>
    public static Node Create()
    {
        var coin = FlyingCoinArt.Create();
        coin.Name = "View";
        coin.Scale = new Vector2(2);
        return ItemFlyLayout.Create<CoinFly, FlyCoin>(nameof(CoinFly), coin, 160);
    }
}
