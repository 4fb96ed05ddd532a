/*
 * Builds the node tree of the level ladder's chest panel and fills in the fields that the show
 * sequence drives. The chest starts on a waiting loop, while the light, splinters, hammer and
 * claim button start hidden. OfferClaim later brings up the button, and Break the hammer and then
 * the effects.
 */
using System.Collections.Immutable;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Panels;

public sealed partial class ClimbBeanstalkLevelChestRewardPanel
{
    /// <summary>The waiting loops of the level ladder's chests; "01" is the one a new panel starts with.</summary>
    static readonly ImmutableArray<(string Clip, string Palette)> Kinds =
        [("01", "wood"), ("idle1", "green"), ("idle2", "blue"), ("idle5", "purple")];

    /// <summary>The splinters each kind breaks into, by the effect index the ladder hands over.</summary>
    static readonly ImmutableArray<string> Splinters = ["green", "blue", "purple", "wood"];

    public static readonly Vector2 ClaimAt = new(0, -760);

    public static Node Create()
    {
        var panel = new ClimbBeanstalkLevelChestRewardPanel();
        var chest = ChestArt.Chest("Chest", "wood", gift: false,
            [.. Kinds.Select(kind => ChestArt.Waiting(kind.Clip, kind.Palette))]);
        // No light is passed here, since Build would hang it under the chest, and Break hides the
        // chest's node just as the light comes on.
        var node = ChestPanelLayout.Build(nameof(RewardPanelType.ClimbBeanstalkLevelChestRewardPanel), panel, chest,
            new ChestRewardArea(), tipTerm: "Rewards.Break it open!");

        // The breaking effects stand where the chest lands; their parent throws the light's sparks.
        var effects = new Node("OpenEffects")
        {
            Position = ChestPanelLayout.ChestAt + new Vector2(0, 60),
            Size = new(800),
        }
            .With(ChestArt.Sparks("BlockPuzzle[Sparkle]", 16, 1.2f));
        // The light must stay a direct child of the effects node: Break looks for the sparks on
        // the light's parent.
        var light = ChestArt.OpenLight("ChestOpenEffect");
        light.SetActive(false);
        effects.Add(light);
        panel.chestOpenEffect = light;
        // Order matters, and it differs from that of Kinds: effect index 1 breaks into blue
        // splinters, which suits "idle2", the third entry there.
        panel.eggOpenEffect = [.. Splinters.Select((palette, i) =>
        {
            var splinters = ChestArt.Splinters($"EggOpenEffect{i}", palette);
            splinters.SetActive(false);
            effects.Add(splinters);
            return splinters;
        })];
        // Taking place 2 puts the effects just beneath the chest, which Build had set there, and
        // so beneath the icons too.
        ChestPanelLayout.Insert(node, effects, 2);

        var hammer = ChestArt.Hammer("Hammer", HammerClip);
        hammer.Position = ChestPanelLayout.ChestAt;
        hammer.SetActive(false);
        node.Add(hammer);
        panel.hammer = hammer.GetComponent<ClipPlayer>();

        var claim = Kit.Button<DelayButton>("Rewards.Open", Tone.Orange, new(440, 170), "Claim_Btn");
        claim.Position = ClaimAt;
        claim.SetActive(false);
        node.Add(claim);
        panel.claimBtn = claim.GetComponent<DelayButton>();
        panel.claimBtn!.SoundType = SoundType.SFX_Click;

        // A separate marker, because TakeChest moves the chest itself to the ladder's position
        // before each jump.
        var landing = new Node("ChestTweenEnd") { Position = ChestPanelLayout.ChestAt, Size = Vector2.Zero };
        node.Add(landing);
        panel.chestTweenEndTrans = landing;
        return node;
    }
}
