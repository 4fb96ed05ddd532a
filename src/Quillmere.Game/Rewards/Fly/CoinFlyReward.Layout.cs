using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

public sealed partial class CoinFlyReward
{
    /// <summary>
    /// A big coin over its count on a glow, all in the coin body; the rising "+n" stands apart from it, since it
    /// stays when the body goes.
    /// </summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.Coin);
        var body = FlyRewardLook.Body();
        var coinBody = FlyRewardLook.Body("CoinBody");
        var glow = FlyRewardLook.Glow(coinBody);
        glow.Node.Position = new(0, 42);
        // Wide enough for the largest pile, which is half as wide again as it is tall.
        var image = FlyRewardLook.Image(new(360, 300));
        image.Position = new(-1.4f, 47);
        var count = FlyRewardLook.CountText();
        count.Position = new(0, -150);
        coinBody.Add(image).Add(count);
        body.Add(coinBody);

        var fade = Kit.PlainText("", Styles.Gold(96), new(560, 150), "FadeText");
        var fadeLabel = fade.GetComponent<Label>()!;
        fadeLabel.Wrap = false;
        fadeLabel.ShrinkToFit = true;
        // Invisible until the rain fades it in.
        fadeLabel.Color = fadeLabel.Color.WithAlpha(0);
        fade.SetActive(false);
        root.Add(body).Add(fade);
        return root.With(new CoinFlyReward
        {
            body = body,
            coinBody = coinBody,
            rewardImage = image.GetComponent<Picture>(),
            numText = count.GetComponent<Label>(),
            fadeText = fadeLabel,
            rewardBgEffect = glow,
        });
    }
}
