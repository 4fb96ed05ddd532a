using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

public sealed partial class GetBGOrTileItemPanel
{
    public static Node Create()
    {
        var form = new Node(nameof(GetBGOrTileItemPanel)).Fill();
        var canvas = new Node("CanvasGroup").Fill();
        var black = Kit.Dim("blackBg");
        canvas.Add(black);

        var titles = new Node("Title_Trans") { Size = new(900, 170) };
        titles.Position = new(0, 640);
        var bgTitle = Kit.Text("Settings.New Background!", Styles.Title with { Size = 96 }, new(900, 170), "titleForNewBg");
        var tileTitle = Kit.Text("Settings.New Tiles!", Styles.Title with { Size = 96 }, new(900, 170), "titleForNewTile");
        foreach (var title in (Node[])[bgTitle, tileTitle]) title.GetComponent<Label>()!.ShrinkToFit = true;
        titles.Add(bgTitle).Add(tileTitle);

        var behindBg = Kit.Picture("Map[Rays]", new(1100), "effectBehindBg");
        behindBg.Position = new(0, 80);
        behindBg.RotateTo(360, 12).SetLoops(-1);
        var behindItem = Kit.Picture("Map[Rays]", new(700), "effectBehindItem");
        behindItem.Position = new(0, 80);
        behindItem.RotateTo(360, 12).SetLoops(-1);
        var sparkle = Kit.Picture("Icons[Spark]", new(420), "startEffect");
        sparkle.Position = new(0, 80);

        var holder = Kit.Frame("BG_Parent", "Kit[Popup]", new(560, 860));
        holder.Position = new(0, 80);
        var thumbnail = new Node("BG_Image").Fill(left: 30, right: 30, top: 30, bottom: 40)
            .With(new Picture { PreserveAspect = true });
        holder.Add(thumbnail);

        var item = new Node("inputItemParent") { Size = new(360) };
        item.Position = new(0, 80);
        var itemImage = new Node("inputItemImage").Fill().With(new Picture { PreserveAspect = true });
        item.Add(itemImage);

        var icon = Kit.Picture("Map[BGFrame]", new(150), "Collect_Icon");
        icon.Anchor = new(1, 1);
        icon.Position = new(-120, -160);

        var buttons = new Node("Btn_Trans") { Size = new(900, 184) }.With(Stack.Row(40));
        buttons.Position = new(0, -620);
        var use = Kit.Button<DelayButton>("Settings.Use", Tone.Green, new(400, 170), "Use_Btn");
        var collect = Kit.Button<DelayButton>("Settings.Collect", Tone.Orange, new(400, 170), "Collect_Btn");
        use.GetComponent<DelayButton>()!.SoundType = SoundType.None;
        collect.GetComponent<DelayButton>()!.SoundType = SoundType.SFX_itemget;
        buttons.Add(use).Add(collect);

        canvas.Add(behindBg).Add(behindItem).Add(holder).Add(item).Add(sparkle).Add(titles).Add(buttons).Add(icon);
        form.Add(canvas);
        return form.With(new GetBGOrTileItemPanel
        {
            cachedTransform = titles,
            CanvasGroup = canvas,
            blackBg = black.GetComponent<Box>(),
            Use_Btn = use.GetComponent<DelayButton>(),
            Collect_Btn = collect.GetComponent<DelayButton>(),
            BG_Image = thumbnail.GetComponent<Picture>(),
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
