/*
 * Builds the node tree of the reward screen in code and hands its nodes and components to a new
 * FlyReward2. Create lays out the dim backdrop, the tap catcher, two texts, the rows and a hidden
 * holder with one bar and one block. Those two serve as templates: the screen's Loading routine
 * copies them into the rows for the items it places, and Collect later sends the block copies into
 * the bar copies.
 */
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Rewards;

public sealed partial class FlyReward2
{
    public static Node Create()
    {
        var form = new Node(nameof(FlyReward2)).Fill();
        var dim = Kit.Dim("BlackBg");
        // The box is transparent but a hit target, so a tap anywhere on the screen counts. Loading
        // subscribes Collect only once the blocks have scaled in, so earlier taps collect nothing.
        var catcher = new Node("BgButton").With(new Box { Color = SKColors.Transparent, HitTarget = true }).Fill();
        var tap = catcher.AddComponent(new Button { PressScale = 1, ClickSound = "Reward" });

        var title = Kit.Text("Rewards.Congratulations!", Styles.Gold(110), new(1000, 200), "Text1");
        title.Position = new(0, 420);
        var hint = Kit.Text("Rewards.Tap to collect", Styles.OnScene(54), new(1000, 100), "Text2");
        hint.Position = new(0, -460);

        var props = new Node("Props") { Size = new(1000, 110), Anchor = new(0.5f, 1), Position = new(0, -140) };
        var bagRow = props.AddComponent(Stack.Row(28));

        // The outer node is the one Loading scales from 0 to 1, while the inner row holds the
        // blocks and is emptied by Build.
        var blocksAni = new Node("Layout123Ani") { Size = new(1000, 340) };
        var blockRow = new Node("Layout123") { Size = new(1000, 340) };
        var blocksRow = blockRow.AddComponent(Stack.Row(36));
        blocksAni.Add(blockRow);
        var secondAni = new Node("Layout456Ani") { Size = new(1000, 340), Position = new(0, -360) };
        var secondRow = new Node("Layout456") { Size = new(1000, 340) };
        var second = secondRow.AddComponent(Stack.Row(36));
        secondAni.Add(secondRow);

        var templates = new Node("Templates");
        // Only the holder is switched off; Make copies a template's own node and activates the
        // copy under one of the rows.
        templates.SetActive(false);
        var bar = BarTemplate();
        var block = BlockTemplate();
        templates.Add(bar.Node).Add(block.Node);

        var flying = new Node("FlyObjParent").Fill();
        form.Add(dim).Add(catcher).Add(title).Add(hint).Add(props).Add(blocksAni).Add(secondAni).Add(templates)
            .Add(flying);
        return form.With(new FlyReward2
        {
            text1 = title,
            text2 = hint,
            blackBg = dim,
            bgButton = tap,
            props = bagRow,
            layout123 = blocksRow,
            layout456 = [second],
            layout123Ani = blocksAni,
            layout456Ani = secondAni,
            bagItemBar = bar,
            bagItemBlock = block,
            flyObjParent = flying,
        });
    }

    static BagItemBar BarTemplate()
    {
        var node = Kit.Counter("Coin", "0", "BagItemBar", 260);
        // The picture is looked up under the icon name passed to Kit.Counter, so this must come
        // before the rename.
        var icon = node.Find("Coin")!;
        icon.Name = "Icon";
        return node.AddComponent(new BagItemBar
        {
            icon = icon.GetComponent<Picture>(),
            count = node.Find("Value")!.GetComponent<Label>(),
        });
    }

    static BagItemBlock BlockTemplate()
    {
        var node = new Node("BagItemBlock") { Size = new(250, 320) };
        var glow = Kit.Picture("Icons[Spark]", new(250), "Glow");
        glow.Alpha = 0.35f;
        glow.Position = new(0, 30);
        var icon = Kit.Picture("Coin", new(200), "Icon");
        icon.Position = new(0, 30);
        var amount = Kit.PlainText("0", Styles.OnScene(72), new(250, 130), "Num");
        amount.Position = new(0, -120);
        node.Add(glow).Add(icon).Add(amount);
        return node.AddComponent(new BagItemBlock
        {
            icon = icon.GetComponent<Picture>(),
            num = amount.GetComponent<Label>(),
        });
    }
}
