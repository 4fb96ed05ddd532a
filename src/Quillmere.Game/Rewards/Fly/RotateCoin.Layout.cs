using Quillmere.Game.BlockPuzzle.Art;

namespace Quillmere.Game.Rewards.Fly;

public sealed partial class RotateCoin
{
    /// <summary>
    /// The spinning coin, drawn at twice its art's size so that at the scale it flies with it lands as large as the
    /// counter's own coin.
    /// </summary>
    public static Node Create()
    {
        var root = new Node(FlyRewardNames.RotateCoin) { Size = new(160, 160) };
        root.BlocksInput = false;
        var view = new Node("SkeletonView") { Size = new(160, 160), Scale = new(RestScale) };
        var coin = FlyingCoinArt.Create();
        coin.Scale = new(2);
        view.Add(coin);
        root.Add(view);
        return root.With(new RotateCoin { skeletonView = view });
    }
}
