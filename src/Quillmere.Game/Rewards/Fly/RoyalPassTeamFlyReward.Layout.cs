/*
 * Builds the node tree of the team chest, a picture and its glow in one body under the root, and
 * attaches the component with its references set. There is no count label, and the component
 * accordingly has no field for one.
 */
namespace Quillmere.Game.Rewards.Fly;

public sealed partial class RoyalPassTeamFlyReward
{
    /// <summary>The team chest of the royal pass on a glow.</summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.RoyalPassTeam);
        var body = FlyRewardLook.Body();
        var glow = FlyRewardLook.Glow(body);
        glow.Node.Position = new(0, 42);
        var image = FlyRewardLook.Image(new(300));
        image.Position = new(0, 42);
        image.GetComponent<Picture>()!.Address = "TotalItemAtlas[RoyalPassChest1]";
        body.Add(image);
        root.Add(body);
        return root.With(new RoyalPassTeamFlyReward
        {
            body = body,
            rewardImage = image.GetComponent<Picture>(),
            rewardBgEffect = glow,
        });
    }
}
