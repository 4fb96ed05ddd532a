/*
 * Builds the season-start card's node tree and hands the form its card, mask picture and start
 * button; the button does nothing until OnInit gives it its click handler.
 */
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassStartMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(TilePassStartMenu)).Fill();
        var mask = LevelCards.Mask();
        // Goes in before the card, so the mask lies behind it.
        form.Add(mask);

        var badge = new Node("Badge") { Size = new(420, 320) };
        badge.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "Glow"))
            .Add(Kit.Picture("TilePassTarget", new(260), "Target"));
        var tip = Kit.Text(StartTipTerm, Styles.Body, new(760, 220), "Tip");
        var start = Kit.Button<DelayButton>(StartButtonTerm, Tone.Green, new(560, 184), "startButton");
        var card = Kit.Popup(TitleTerm, new(900, 1040), badge, tip, start);
        // The popup comes with a close button; with it gone and the escape handler empty, the
        // start button is the player's way out.
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);
        return form.With(new TilePassStartMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            startButton = start.GetComponent<DelayButton>(),
        });
    }
}
