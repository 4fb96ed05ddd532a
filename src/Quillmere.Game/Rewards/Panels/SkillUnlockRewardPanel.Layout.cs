/*
 * Builds the booster panel on the node from Build, adding a band with the explanation and a claim
 * button. Both are handed to the fields that OnShow fades in, and SetOnClickEvent later wires the
 * button.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Panels;

public sealed partial class SkillUnlockRewardPanel
{
    public static readonly Vector2 ContentAt = new(0, -330);
    public static readonly Vector2 ClaimAt = new(0, -720);

    public static Node Create()
    {
        var panel = new SkillUnlockRewardPanel();
        var node = Build(nameof(RewardPanelType.SkillUnlockRewardPanel), panel, "Rewards.Booster unlocked!");

        // The explanation stands on a cream band of its own, which fades in with it.
        var band = Kit.Frame("Content_Graphic", "Kit[Pill]", new(900, 150));
        band.Position = ContentAt;
        var picture = band.GetComponent<Graphic>()!;
        // Starts fully transparent, and the band inactive, so nothing shows until OnShow activates
        // it and fades the picture in.
        picture.Color = new SKColor(255, 255, 255, 0);
        picture.HitTarget = false;
        band.SetActive(false);
        // Only a starting term: SetContentText replaces it at levels 5, 9, 13 and 23.
        var text = Kit.Text("Skill.Undo the last tile in the rack", Styles.Heading, new(820, 130), "Content_Text");
        text.GetComponent<Label>()!.ShrinkToFit = true;
        band.Add(text);
        node.Add(band);
        panel.Content_Graphic = picture;
        panel.Content_Text = text.GetComponent<LocalizedText>();

        var claim = Kit.Button<DelayButton>("Rewards.Claim", Tone.Green, new(460, 170), "Claim_Btn");
        claim.Position = ClaimAt;
        node.Add(claim);
        panel.Claim_Btn = claim.GetComponent<DelayButton>();
        panel.Claim_Btn!.SoundType = SoundType.SFX_Click;
        return node;
    }
}
