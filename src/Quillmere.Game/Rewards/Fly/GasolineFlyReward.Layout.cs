using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Rewards.Fly;

public sealed partial class GasolineFlyReward
{
    /// <summary>A fuel can over its count; the can is the sample every flying can is copied from.</summary>
    public static Node Create()
    {
        var root = FlyRewardLook.Root(FlyRewardNames.Gasoline);
        var body = FlyRewardLook.Body();
        var items = new Node("ItemRoot") { Size = new(260, 260), Position = new(0, 42) };
        items.Add(Kit.Picture("Gasoline", new(240), "Drop"));
        var count = FlyRewardLook.CountText();
        count.Position = new(0, -150);
        body.Add(items).Add(count);
        root.Add(body);
        return root.With(new GasolineFlyReward
        {
            body = body,
            ItemRoot = items,
            NumText = count.GetComponent<Label>(),
        });
    }
}
