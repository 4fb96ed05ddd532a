/*
 * Builds the node tree of the life reward and hands its nodes to the component as it is attached.
 * Heart, endless twin and count hang under one body, so scaling that body in the pop-in and the
 * flight moves them together.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

public sealed partial class LifeFlyReward
{
    /// <summary>A heart, its endless twin hidden beside it, and "x n" under them, over a glow.</summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.Life);
        var body = FlyRewardLook.Body();
        var glow = FlyRewardLook.Glow(body);
        glow.Node.Position = new(0, 42);
        var heart = Kit.Picture("Life", new(280), "NormalImage");
        heart.Position = new(0, 42);
        var endless = Kit.Picture("LifeEndless", new(280), "InfiniteImage");
        endless.Position = new(0, 42);
        // OnInit sets the same state again, so an icon that is used anew also starts with the
        // plain heart showing.
        endless.SetActive(false);
        var count = FlyRewardLook.CountText();
        count.Position = new(0, -150);
        body.Add(heart).Add(endless).Add(count);
        root.Add(body);
        return root.With(new LifeFlyReward
        {
            body = body,
            normalImage = heart,
            infiniteImage = endless,
            numText = count.GetComponent<Label>(),
            rewardBgEffect = glow,
        });
    }
}
