/*
 * Builds the season-end card's node tree in code, mask first and popup over it, and attaches the
 * form component already wired to the nodes it drives.
 */
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.TilePass;

public sealed partial class TilePassEndMenu
{
    public static Node Create()
    {
        var form = new Node(nameof(TilePassEndMenu)).Fill();
        var mask = LevelCards.Mask();
        form.Add(mask);

        var badge = new Node("Badge") { Size = new(420, 320) };
        badge.Add(Kit.Picture("BlockPuzzle[SoftGlow]", new(420), "Glow"))
            .Add(Kit.Picture("Rewards[ChestTreasure]", new(300), "Chest"));
        var tip = Kit.Text(EndTipTerm, Styles.Body, new(760, 220), "Tip");
        var ok = Kit.Button<DelayButton>("Common.OK", Tone.Green, new(560, 184), "okButton");
        var card = Kit.Popup(EndTitleTerm, new(900, 1040), badge, tip, ok);
        // The OK button must be the only way out, since it pays the owed rewards and resets the
        // pass; escape does nothing either.
        card.Find("Close_Btn")!.Destroy();
        form.Add(card);
        return form.With(new TilePassEndMenu
        {
            cachedTransform = card,
            bgImage = mask.GetComponent<Picture>(),
            okButton = ok.GetComponent<DelayButton>(),
        });
    }
}
