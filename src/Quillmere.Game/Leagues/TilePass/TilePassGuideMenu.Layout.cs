using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Leagues.TilePass;

public partial class TilePassGuideMenu
{
    /// <summary>How dark the veil stands at full strength: the screen below stays readable.</summary>
    const float VeilStrength = 0.78f;

    /// <summary>
    /// The veil over the whole screen, the pilot cat on the left with her bubble to her right, and the hand. What
    /// the guide lifts above the veil goes after the veil and before the cat, so the cat and the hand stay on top.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(TilePassGuideMenu)).Fill();
        var veil = new Node("Veil") { Alpha = VeilStrength }.Fill();
        veil.Add(GuideParts.Mask(out var mask));

        var npc = new Node("Npc") { Size = new(260, 280), Position = new(-330, 0) };
        var cat = Kit.Picture("TilePass[PilotCat]", new(260, 280), "Cat");
        npc.Add(cat);
        // She breathes while she talks: a slow rise and fall, a little wider as she breathes in.
        npc.With(new ClipPlayer(Clip.Build("idle", 2.6f).Looping()
            .ScaleXY("Cat", (0, 1, 1), (1.3f, 1.03f, 0.97f, Ease.InOutSine), (2.6f, 1, 1, Ease.InOutSine))
            .Position("Cat", (0, 0, 0), (1.3f, 0, 6, Ease.InOutSine), (2.6f, 0, 0, Ease.InOutSine)))
        { PlayOnStart = "idle" });
        npc.SetActive(false);

        var bubble = TextPromptBox.Create();
        var prompt = bubble.GetComponent<TextPromptBox>()!;
        prompt.centerOffset = 140;
        prompt.boxMaxWidth = 640;
        prompt.textMaxWidth = 560;
        bubble.SetActive(false);

        var hand = GuideParts.Finger(out _);
        hand.Name = "Hand";
        form.Add(veil).Add(npc).Add(bubble).Add(hand);
        return form.With(new TilePassGuideMenu
        {
            GuideBg = mask,
            textPromptBox = prompt,
            npc = npc,
            hand = hand,
        });
    }
}
