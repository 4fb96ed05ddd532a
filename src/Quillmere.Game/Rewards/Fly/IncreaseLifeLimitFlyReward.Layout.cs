/*
 * Builds the node tree of the raised life limit: a glow, the heart and its count share one body
 * under the root. The component gets its references here, so its flight can scale the body and
 * hide the glow without looking nodes up.
 */
namespace Quillmere.Game.Rewards.Fly;

public sealed partial class IncreaseLifeLimitFlyReward
{
    /// <summary>The heart of a raised limit over its count, on a glow.</summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.IncreaseLifeLimit);
        var body = FlyRewardLook.Body();
        var glow = FlyRewardLook.Glow(body);
        glow.Node.Position = new(0, 42);
        var image = FlyRewardLook.Image(new(280));
        image.Position = new(0, 42);
        // The class's own methods never choose another picture, so the address is fixed when the
        // node is built.
        image.GetComponent<Picture>()!.Address = "TotalItemAtlas[Life]";
        var count = FlyRewardLook.CountText();
        count.Position = new(0, -150);
        body.Add(image).Add(count);
        root.Add(body);
        return root.With(new IncreaseLifeLimitFlyReward
        {
            body = body,
            rewardImage = image.GetComponent<Picture>(),
            numText = count.GetComponent<Label>(),
            rewardBgEffect = glow,
        });
    }
}
