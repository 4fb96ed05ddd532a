/*
 * Builds the panel for the home's chest and the classic treasure box, with one opening clip for
 * each of the two ways OnShow plays it. The pop times passed to the clips are the delays after
 * which OnShow lights the burst, so lid and light stay together.
 */
using System.Collections.Immutable;
namespace Quillmere.Game.Rewards.Panels;

public sealed partial class DecorationChestRewardPanel
{
    /// <summary>The drawn arrangements of one to four items: an arc over the chest, the middle highest.</summary>
    static readonly ImmutableArray<ImmutableArray<Vector2>> Arrangements =
    [
        [new(0, 300)],
        [new(-175, 285), new(175, 285)],
        [new(-310, 240), new(0, 320), new(310, 240)],
        [new(-360, 180), new(-125, 315), new(125, 315), new(360, 180)],
    ];

    public static Node Create()
    {
        var panel = new DecorationChestRewardPanel();
        var area = new DecorationChestRewardArea();
        var groups = new Node("AreaParent");
        // Group k holds k + 1 places: three items use child 2, "Items3", while five exceed the
        // four groups and fall back to the raised common places.
        for (var k = 0; k < Arrangements.Length; k++)
        {
            var group = new Node($"Items{k + 1}");
            for (var i = 0; i < Arrangements[k].Length; i++)
                group.Add(new Node($"Place{i}") { Position = Arrangements[k][i], Size = Vector2.Zero });
            groups.Add(group);
        }
        area.areaParent = groups;
        var light = ChestArt.OpenLight("ChestOpenEffect");
        panel.chestOpenEffect = light;
        var chest = ChestArt.Chest("Chest", "teal", gift: false, ChestArt.Opening(ClassicClip, ClassicEffectDelay),
            ChestArt.Opening(MapClip, MapBurstDelay, rattleFrom: 0.3f));
        var node = ChestPanelLayout.Build(nameof(RewardPanelType.DecorationChestRewardPanel), panel, chest, area,
            light);
        // The places' positions are returned as icon positions local to the area, so the groups
        // sit under its node.
        node.Find("ChestRewardArea")!.Add(groups);
        return node;
    }
}
