/*
 * Builds the node tree of the default icon and hands its parts to the component's fields, which
 * the other methods of the class read. Build takes the component as an argument, so a subclass can
 * reuse the same tree under its own pool name.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

public partial class DefaultFlyReward
{
    public static Node Create() => Build(FlyRewardNames.Default, new DefaultFlyReward());

    /// <summary>The picture over its count in a body that pops, with the glow behind both.</summary>
    protected static Node Build(string name, DefaultFlyReward icon)
    {
        var root = FlyRewardLook.Root(name);
        var body = FlyRewardLook.Body();
        var glow = FlyRewardLook.Glow(body);
        glow.Node.Position = new(0, 42);
        var image = FlyRewardLook.Image(ImageSize);
        var count = FlyRewardLook.CountText();
        var infinite = Kit.Picture("LifeEndless", new(90), "InfiniteIcon");
        infinite.Position = new(110, -150);
        infinite.SetActive(false);
        body.Add(image).Add(count).Add(infinite);
        root.Add(body);
        icon.body = body;
        icon.rewardImage = image.GetComponent<Picture>();
        icon.numText = count.GetComponent<Label>();
        icon.rewardBgEffect = glow;
        icon.infiniteIcon = infinite;
        // The fields are filled before the component joins the node, because OnWake takes the
        // template size from rewardImage.
        return root.With(icon);
    }
}
