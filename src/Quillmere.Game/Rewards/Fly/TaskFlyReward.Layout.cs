/*
 * Builds the node tree of the map task icon and attaches the component with its references set.
 * The root holds the body and, beside it, the rising text; the body holds the two effects and
 * RewardBody, which carries the item, banner and count.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

public sealed partial class TaskFlyReward
{
    /// <summary>The item between the two halves of its banner, its count on the banner, and a glow behind.</summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.Task);
        root.Size = new(240, 240);
        var body = FlyRewardLook.Body();
        body.Size = root.Size;
        var glow = FlyRewardLook.Glow(body, 120);
        var show = FlyRewardLook.Glow(body, 90);
        show.Node.Name = "RewardShowEffect";
        // A node of its own inside the body, because a coin flight shrinks it to nothing and
        // switches it off while the icon itself has to stay active.
        var rewardBody = new Node("RewardBody") { Size = root.Size };
        var back = Kit.Frame("BannerBack", "Kit[Pill]", new(210, 64));
        back.GetComponent<Graphic>()!.Color = new SKColor(120, 60, 20, 200);
        back.Position = NumTextAt;
        var image = new Node("RewardImage") { Size = new(120, 120) }.With(new Picture { PreserveAspect = true });
        var front = Kit.Frame("BannerFront", "Kit[Ribbon]", new(240, 76));
        front.Position = NumTextAt;
        var count = Kit.PlainText("", Styles.OnScene(48), new(200, 70), "NumText");
        count.Position = NumTextAt;
        var infinite = Kit.Picture("LifeEndless", new(56), "InfiniteIcon");
        infinite.Position = new(80, -66.4f);
        infinite.SetActive(false);
        // The order of adding puts the item between the two halves of the banner, with the count
        // after the front half.
        rewardBody.Add(back).Add(image).Add(front).Add(count).Add(infinite);
        body.Add(rewardBody);
        // Hangs on the root and not in RewardBody, so it can still rise once that is hidden; it
        // stays inactive until a coin flight needs it.
        var fade = Kit.PlainText("", Styles.Gold(72), new(320, 110), "FadeText");
        fade.SetActive(false);
        root.Add(body).Add(fade);
        return root.With(new TaskFlyReward
        {
            body = body,
            rewardBody = rewardBody,
            rewardImage = image.GetComponent<Picture>(),
            numText = count.GetComponent<Label>(),
            fadeText = fade.GetComponent<Label>(),
            rewardBgEffect = glow,
            rewardShowEffect = show,
            bannerFront = front,
            bannerBack = back,
            infiniteIcon = infinite,
        });
    }
}
