/*
 * Builds the card that asks before a level is left or started over: a veil, then a popup with a
 * heart, a warning and two buttons. Create attaches a LevelQuitForm that holds the title, the
 * button label and the buttons. Its OnInit wires them, and SetIsReplay later rewords the same
 * nodes, so one layout serves both questions.
 */
using Quillmere.Game.Data.Localization;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

public sealed partial class LevelQuitForm
{
    public static Node Create()
    {
        var form = new Node(nameof(LevelQuitForm)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var heart = new Node("Heart") { Size = new(300, 260) };
        heart.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(300), "Glow"))
            .Add(Kit.Picture("TotalItemAtlas[Life]", new(200), "Life"));
        var tip = Kit.Text("Quillmere.The life this level took is lost.", Styles.Body, new(740, 150), "Tip");
        // Two buttons of 380 and the gap of 20 fill the width of 780 exactly, so a wider button
        // needs a wider row.
        var pair = new Node("Buttons") { Size = new(780, 184) }.With(Stack.Row(20));
        var keep = Kit.Button<DelayButton>("Quillmere.Continue", Tone.Green, new(380, 184), "Continue_Btn", 72);
        var quit = Kit.Button<DelayButton>(QuitTerm, Tone.Red, new(380, 184), "Quit_Btn", 72);
        pair.Add(keep).Add(quit);
        var card = Kit.Popup<DelayButton>(QuitTitleTerm, new(900, 900), heart, tip, pair);
        form.Add(card);

        var frame = card.GetComponent<Picture>()!;
        // Tittle_Text and Btn_Text must be the LocalizedText of the ribbon and of the quit button,
        // because switching between quit and retry mode only sets their terms.
        return form.With(new LevelQuitForm
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            Close_Btn = card.Find("Close_Btn")!.GetComponent<DelayButton>(),
            Continue_Btn = keep.GetComponent<DelayButton>(),
            Quit_Btn = quit.GetComponent<DelayButton>(),
            BgImage = frame,
            BgSprites = LevelCardLook.LoadFrames(),
            Tittle_Text = card.Find("Ribbon/Title")!.GetComponent<LocalizedText>(),
            Btn_Text = quit.Find("Label")!.GetComponent<LocalizedText>(),
        });
    }
}
