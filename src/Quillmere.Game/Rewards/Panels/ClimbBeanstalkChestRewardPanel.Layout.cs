using System.Collections.Immutable;
namespace Quillmere.Game.Rewards.Panels;

public sealed partial class ClimbBeanstalkChestRewardPanel
{
    /// <summary>The openings of the ladder's four kinds of chest, each in its own wood.</summary>
    static readonly ImmutableArray<(string Clip, string Palette)> Kinds =
        [("01", "wood"), ("02", "blue"), ("03", "red"), ("04", "purple")];

    /// <summary>When the lid pops: after the jump has landed.</summary>
    const float PopAt = 0.7f;

    public static Node Create()
    {
        var panel = new ClimbBeanstalkChestRewardPanel();
        var light = ChestArt.OpenLight("ChestOpenEffect");
        panel.chestOpenEffect = light;
        var chest = ChestArt.Chest("Chest", "wood", gift: false,
            [.. Kinds.Select(kind => ChestArt.Opening(kind.Clip, PopAt, palette: kind.Palette))]);
        var node = ChestPanelLayout.Build(nameof(RewardPanelType.ClimbBeanstalkChestRewardPanel), panel, chest,
            new ChestRewardArea(), light);
        var landing = new Node("ChestTweenEnd") { Position = ChestPanelLayout.ChestAt, Size = Vector2.Zero };
        node.Add(landing);
        panel.chestTweenEndTrans = landing;
        return node;
    }
}
