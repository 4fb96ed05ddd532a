/*
 * Builds the reward panel's node tree in code and hands the finished parts to the panel component.
 * Build makes the common panel around a new component, then the effect, the jackpot and the two
 * buttons are added hidden, placed in drawing order and stored in the component's fields, so
 * whatever runs the panel has to activate them.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards.Turntable;

public sealed partial class TurntableRewardPanel
{
    /// <summary>
    /// The reward panel with the wheel's own parts: the jackpot over the icons, a glow with falling sparkles that
    /// opens behind them, and Claim and the doubling advert below.
    /// </summary>
    public static Node Create()
    {
        var panel = new TurntableRewardPanel();
        var node = Build(nameof(RewardPanelType.TurntableRewardPanel), panel);

        // Input blocking is off here and on the sparkles, so that a 900-unit decoration does not
        // take taps meant for the panel.
        var effect = new Node("chestOpenEffect") { Size = new(900), BlocksInput = false };
        var glow = TurntableArt.Part("BlockPuzzle[SoftGlow]", 760, 760, "Glow");
        glow.GetComponent<Picture>()!.Color = new SKColor(255, 240, 190, 200);
        effect.Add(glow);
        var sparkles = new Node("Sparkles") { BlocksInput = false }.Fill();
        sparkles.With(new Particles
        {
            Address = "BlockPuzzle[Sparkle]",
            Loop = true,
            Duration = 1,
            Rate = 14,
            Shape = EmitShape.Circle,
            Lifetime = (0.8f, 1.4f),
            Speed = (80f, 200f),
            Spread = 360,
            Drag = 1,
            StartSize = (30f, 54f),
            EndSize = (6f, 12f),
            StartColor = SKColors.White,
            EndColor = new SKColor(255, 220, 120, 0),
            MaxParticles = 60,
        });
        effect.Add(sparkles);
        effect.SetActive(false);

        var jackpot = TurntableArt.Jackpot();
        jackpot.Position = new(0, 120);
        jackpot.SetActive(false);

        var claim = Kit.Button<DelayButton>("Turntable.Claim", Tone.Green, new(440, 180), "claimButton");
        claim.Position = new(0, -540);
        claim.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        claim.SetActive(false);
        var ad = Kit.Button<DelayButton>("Turntable.Double", Tone.Orange, new(440, 180), "adsButton");
        // The label starts 150 from the left to clear the icon: centred 95 from that edge and 100
        // wide, it ends at 145.
        ad.Find("Label")!.Fill(left: 150, bottom: 36, right: 36, top: 12);
        var icon = Kit.Picture("Icons[Advert]", new(100), "AdIcon");
        icon.Anchor = new(0, 0.5f);
        icon.Position = new(95, 10);
        ad.Add(icon);
        // Both buttons are 440 wide, so this one spans 30 to 470 while Claim, centred at 0, spans
        // -220 to 220; showing both side by side needs Claim moved left first.
        ad.Position = new(250, -540);
        ad.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_Click;
        ad.SetActive(false);

        // The effect and the jackpot go behind the title; the buttons in front of everything.
        var ribbon = node.Find("Title")!;
        node.Add(effect).Add(jackpot).Add(claim).Add(ad);
        effect.SiblingIndex = ribbon.SiblingIndex;
        // The title's index is read again because inserting the effect pushed it up: from 3, the
        // effect takes 3, the jackpot 4 and the title ends at 5.
        jackpot.SiblingIndex = ribbon.SiblingIndex;

        panel.title = ribbon;
        panel.skeleton = jackpot.GetComponent<ClipPlayer>();
        panel.chestOpenEffect = effect;
        panel.claimButton = claim.GetComponent<DelayButton>();
        panel.adsButton = ad.GetComponent<DelayButton>();
        return node;
    }
}
