using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Treasure;

public sealed partial class TreasureBox
{
    /// <summary>
    /// The treasure box for the classic screen: the 620-long bar with its glow and leading light, the 5-coin marker
    /// on its middle, the chest at its right end (with the flying chest, its light and the coin burst, all hidden
    /// until they play), a touch area over the chest and the gift preview bubble above it. The coin and star
    /// targets are the screen's counters, which the screen sets.
    /// </summary>
    public static Node Create()
    {
        var root = new Node("TreasureBox") { Size = new(820, 200) };

        var track = Kit.Frame("BarTrack", "Kit[BarTrack]", new(BarLength + 20, 60));
        track.Position = new(-60, 0);
        var fill = FilledBar("Progress", "BlockPuzzle[ProgressFill]");
        var glow = FilledBar("ProgressLight", "BlockPuzzle[ProgressGlow]");
        glow.SetActive(false);
        var head = Kit.Picture("BlockPuzzle[ProgressHead]", new(90), "ProLight");
        head.Position = new(-BarLength / 2, 0);
        track.Add(fill).Add(glow).Add(head);

        // The bonus marker sits on the bar at its half, where the bonus is paid.
        var coin = Kit.Picture("BlockPuzzle[CoinSmall]", new(72), "CoinNode");
        coin.Position = new(-60, 0);
        var count = new Node("GoldCount") { Size = new(80, 60), Position = new(30, -22) }
            .With(new Label("5", Styles.OnScene(34)) { Wrap = false });
        coin.Add(count);
        var coinBurst = TreasureChestArt.CoinBurst();
        coinBurst.Position = coin.Position;
        coinBurst.SetActive(false);

        var chest = TreasureChestArt.Chest();
        chest.Position = new(330, 14);
        var flying = TreasureChestArt.FlyingChest();
        flying.Position = chest.Position;
        flying.SetActive(false);
        var light = TreasureChestArt.ChestLight();
        light.Position = chest.Position;
        light.SetActive(false);

        var previewButton = new Node("GiftPreviewButton") { Size = new(200, 180), Position = chest.Position }
            .With(new Box { Color = SKColors.Transparent, HitTarget = true }).With(new Button { PressScale = 1 });

        // The bubble hangs from the chest over the board below it.
        var preview = new Node("GiftPreview") { Position = new(230, -90), Size = new(430, 470), Pivot = new(0.77f, 1) };
        var bubble = Kit.Frame("PreviewBg", "Kit[Popup]", new(429.31f, 467.5f));
        var up = Row("Up");
        up.Position = new(0, 150);
        var middle = Row("Middle");
        middle.Position = new(0, 0);
        var down = Row("Down");
        down.Position = new(0, -150);
        bubble.Add(up).Add(middle).Add(down);
        preview.Add(bubble);
        preview.SetActive(false);

        var close = Kit.Close("BtnClose");
        close.Position = new(410, -120);
        close.SetActive(false);

        root.Add(track).Add(coin).Add(coinBurst).Add(light).Add(chest).Add(flying).Add(previewButton)
            .Add(preview).Add(close);
        root.With(new TreasureBox
        {
            btnClose = close,
            btnGiftPreview = previewButton,
            layerGiftPreview = preview,
            progressImg = fill.GetComponent<Picture>(),
            progressLightImg = glow.GetComponent<Picture>(),
            previewBg = bubble,
            upLayout = up,
            middleLayout = middle,
            downLayout = down,
            treasureSkeleton = chest.GetComponent<ClipPlayer>(),
            coinSkeleton = coinBurst.GetComponent<ClipPlayer>(),
            boxSkeleton = light.GetComponent<ClipPlayer>(),
            treasureSkeleton2 = flying.GetComponent<ClipPlayer>(),
            goldCount = count.GetComponent<Label>(),
            coinNode = coin,
            proLightNode = head,
        });
        return root;
    }

    static Node FilledBar(string name, string address)
    {
        var node = Kit.Frame(name, address, new(BarLength, 44));
        var picture = node.GetComponent<Picture>()!;
        picture.Mode = PictureMode.Filled;
        picture.FillMethod = FillMethod.Horizontal;
        picture.HitTarget = false;
        return node;
    }

    static Node Row(string name) => new Node(name) { Size = new(1300, 150) }.With(Stack.Row(24));
}
