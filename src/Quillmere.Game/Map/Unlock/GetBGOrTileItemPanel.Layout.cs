/*
 * Builds the node tree of the prize panel for both kinds of prize, a background thumbnail and a
 * tile skin's icon, and hands it to a new panel. OnInit then picks the matching title and entry,
 * and StartLook hides what the entry reveals later.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Map.Unlock;

public sealed partial class GetBGOrTileItemPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GetBGOrTileItemPanel)).Fill();
        var canvas = new Node("CanvasGroup").Fill();
        // OnWake remembers this colour and OnInit restores it, because Fly fades the backdrop out.
        var black = Kit.Dim("blackBg");
        canvas.Add(black);

        var titles = new Node("Title_Trans") { Size = new(900, 170) };
        titles.Position = new(0, 640);
        // Both titles fill the same spot; OnInit leaves one active.
        var bgTitle = Kit.Text("Settings.New Background!", Styles.Title with { Size = 96 }, new(900, 170), "titleForNewBg");
        var tileTitle = Kit.Text("Settings.New Tiles!", Styles.Title with { Size = 96 }, new(900, 170), "titleForNewTile");
        foreach (var title in (Node[])[bgTitle, tileTitle]) title.GetComponent<Label>()!.ShrinkToFit = true;
        titles.Add(bgTitle).Add(tileTitle);

        var behindBg = UnlockLook.Rays(1100, "effectBehindBg");
        var behindItem = UnlockLook.Rays(700, "effectBehindItem");
        // Stays at this spot even when OnInit moves the prizes to the reward icon; Flip shows it
        // for one second.
        var sparkle = Kit.Picture("Icons[Spark]", new(420), "startEffect");
        sparkle.Position = UnlockLook.PrizeAt;

        var holder = UnlockLook.Thumbnail(out var thumbnail);

        var item = new Node("inputItemParent") { Size = new(360) };
        item.Position = UnlockLook.PrizeAt;
        var itemImage = new Node("inputItemImage").Fill().With(new Picture { PreserveAspect = true });
        item.Add(itemImage);

        // Hidden by ShowImage; Fly brings it back only as the target of a collected item when the
        // HUD's button is not available.
        var icon = UnlockLook.CollectIcon();
        var buttons = UnlockLook.Buttons(out var use, out var collect);

        canvas.Add(behindBg).Add(behindItem).Add(holder).Add(item).Add(sparkle).Add(titles).Add(buttons).Add(icon);
        form.Add(canvas);
        // Fly needs both Title_Trans and Btn_Trans: with either left unset the panel closes
        // without a flight.
        return form.With(new GetBGOrTileItemPanel
        {
            cachedTransform = titles,
            CanvasGroup = canvas,
            blackBg = black.GetComponent<Box>(),
            Use_Btn = use,
            Collect_Btn = collect,
            BG_Image = thumbnail,
            Collect_Icon = icon,
            Title_Trans = titles,
            Btn_Trans = buttons,
            titleForNewBg = bgTitle,
            titleForNewTile = tileTitle,
            BG_Parent = holder,
            effectBehindBg = behindBg,
            effectBehindItem = behindItem,
            startEffect = sparkle,
            inputItemParent = item,
            inputItemImage = itemImage.GetComponent<Picture>(),
        });
    }
}
