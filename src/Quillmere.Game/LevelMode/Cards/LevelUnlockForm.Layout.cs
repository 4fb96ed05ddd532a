/*
 * Builds the card announcing that levels are open and attaches the form to its root. The form gets
 * only the mask, the card and the continue button; OnInit later connects that button to saving the
 * classic game and going to the map.
 */
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelUnlockForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LevelUnlockForm)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var badge = new Node("Badge") { Size = new(420, 300) };
        var glow = Kit.Picture("BlockPuzzle[SoftGlow]", new(400), "Glow");
        var star = Kit.Picture("TotalItemAtlas[Star]", new(250), "Star");
        badge.Add(glow).Add(star);
        var tip = Kit.Text("Quillmere.Levels are open! Win levels to earn stars and coins.", Styles.Body,
            new(740, 200), "Tip");
        var go = Kit.Button<DelayButton>("Quillmere.Continue", Tone.Green, new(560, 184), "Continue_Btn");
        var card = Kit.Popup("Quillmere.Levels unlocked", new(900, 1000), badge, tip, go);
        // With the popup's close button gone and the back key ignored, Continue is the card's one
        // way out, so the save in OnContinue is not skipped.
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);
        return form.With(new LevelUnlockForm
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            Continue_Btn = go.GetComponent<DelayButton>(),
        });
    }
}
