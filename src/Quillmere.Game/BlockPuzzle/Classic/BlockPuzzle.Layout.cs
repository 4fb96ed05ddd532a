using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.BlockPuzzle.Treasure;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Classic;

public sealed partial class BlockPuzzle
{
    const float Pitch = Grid.CellSize;
    const float BoardY = 0;
    const float TrayY = -700;
    const int GhostCells = 9;

    /// <summary>Where the activity icon's row starts: on the score's upper shoulder, short of the league badge.</summary>
    static readonly Vector2 ActiveCoinOffset = new(200, 52);

    /// <summary>The activity icons beside the score: the hot balloon's, then the weekly score's.</summary>
    static readonly ImmutableArray<string> ActiveCoinSprites = ["BlockPuzzle[ActivityBalloon]", "BlockPuzzle[ActivityWeekly]"];

    // The hold slot stands at the tray's right end, clear of the screen's edge.
    const float HoldX = 390;
    const float HoldSize = 220;

    /// <summary>
    /// The classic screen: the background, the best score and the pause button on top, the score and the treasure
    /// bar under them, the 8 × 8 board, and the tray of three slots with the hold slot at its right end.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(BlockPuzzle)).Fill();

        var bg = new Node("Bg").Fill().With(new BgSize());
        var bgPicture = new Node("BgImage").With(new Picture { HitTarget = true, PreserveAspect = true });
        bgPicture.Size = new(Globals.DESIGN_WIDTH, Globals.DESIGN_HEIGHT);
        bg.Add(bgPicture);
        var miniGameBg = new MiniGameBg { bgImage = bgPicture.GetComponent<Picture>() };
        bg.AddComponent(miniGameBg);
        // The game-over card shows a blurred copy of this background, kept up to date while the form lives.
        bg.AddComponent(new BlurManager());
        form.Add(bg);

        var ui = new Node("UI").Fill();
        form.Add(ui);

        var top = Top(ui, out var best, out var bestText, out var setting, out var help);
        var score = Score(ui, out var counter, out var newRecord, out var activeCoin);
        var treasureNode = TreasureBox.Create();
        // In the trough of the board frame's top plate, drawn over the frame.
        treasureNode.Position = new(0, 553);
        var treasure = treasureNode.GetComponent<TreasureBox>()!;

        var scene = new Node("GameScene").Fill();
        ui.Add(scene);
        ui.Add(treasureNode);
        var (boardNode, board, boardPart, clearEffects, allClearBoard) = BoardArea(scene);
        boardPart.treasureBox = treasure;
        var tray = new Node("Tray") { Position = new(0, TrayY), Size = new(1080, 320) };
        scene.Add(tray);
        var tempBoxBg = Kit.Picture("board1[zancunlan]", new(HoldSize, HoldSize), "TempBoxBg");
        tempBoxBg.Position = new(HoldX, 0);
        tempBoxBg.GetComponent<Picture>()!.HitTarget = false;
        var tempBoxEnable = Kit.Picture("BlockPuzzle[SoftGlow]", new(HoldSize + 40, HoldSize + 40), "TempBoxEnable");
        tempBoxEnable.Position = new(HoldX, 0);
        tempBoxEnable.GetComponent<Picture>()!.HitTarget = false;
        tempBoxEnable.SetActive(false);
        tray.Add(tempBoxBg).Add(tempBoxEnable);
        boardPart.tmpPos = [tempBoxBg.GetComponent<Picture>()!];
        var touchNode = new Node("TouchNode") { Position = new(0, TrayY), Size = new(1080, 320) };
        touchNode.BlocksInput = false;
        var slots = new List<Block>();
        float[] xs = [-320, 0, 320, HoldX];
        for (var i = 0; i < 4; i++) slots.Add(Slot(tray, touchNode, board, i, xs[i], i == 3 ? HoldSize : 300));
        scene.Add(touchNode);

        var rotate = RotateButton(scene, out var have, out var gold, out var mask, out var light, out var rotateAnimator);
        var floating = FloatingEffect.Create();
        floating.Position = new(0, BoardY);
        scene.Add(floating);
        var combo = ComboEffect.Create();
        boardNode.Add(combo);
        var allClear = Kit.Text("Block.All Clear!", Styles.OnColor(Tone.Yellow, 110), new(900, 220), "AllClear");
        allClear.Position = new(0, BoardY);
        allClear.AddComponent(new ClipPlayer(AllClearBanner()));
        allClear.SetActive(false);
        scene.Add(allClear);
        var dragLayer = new Node("DragLayer").Fill();
        dragLayer.BlocksInput = false;
        scene.Add(dragLayer);

        // The tutorial's overlay lies over the board and the tray; its hand points at their own nodes.
        var guideNode = GuideManager.Create();
        scene.Add(guideNode);
        guideNode.SiblingIndex = dragLayer.SiblingIndex;
        var guide = guideNode.GetComponent<GuideManager>()!;
        var hand = guide.guideMask!;
        hand.boardPos = boardNode;
        (hand.blockLeftPos, hand.blockCenterPos, hand.blockRightPos, hand.blockTmpPos) =
            (slots[0].Node, slots[1].Node, slots[2].Node, slots[3].Node);
        board.guideManager = guide;

        var poolNode = new Node("GridPool");
        poolNode.SetActive(true);
        var gridPool = new GridPool { gridTemplate = Grid.Create(), blockNodes = [touchNode, dragLayer, board.blockNode] };
        poolNode.AddComponent(gridPool);
        form.Add(poolNode);

        var gameScene = new GameScene
        {
            blockNode = dragLayer,
            treasureBox = treasure,
            blockBoard = board,
            boardPart = boardPart,
            clearParticleEffectNode = clearEffects,
            bgImg = bgPicture.GetComponent<Picture>(),
            blockList = slots,
            floatingEffect = floating.GetComponent<FloatingEffect>(),
            steakEffect = combo.GetComponent<ComboEffect>(),
            bestScoreText = bestText,
            goBestScore = best,
            curScoreEffect = counter,
            touchNode = touchNode,
            skeNewRecord = newRecord,
            guideManager = guide,
            goTempBoxBg = tempBoxBg,
            imgTempBoxEnable = tempBoxEnable,
            goRotatePanel = rotate,
            goRotateHave = have,
            goRotateGold = gold,
            goRotateMask = mask,
            goRotateLight = light,
            aniRotate = rotateAnimator,
            aniAllClear = allClear,
            aniAllClearBoard = allClearBoard,
            tranUI = ui,
            ActiveCoinNode = activeCoin.Node,
            ActiveCoin = activeCoin,
            activeCoinList = [.. ActiveCoinSprites],
            goStar = top.Find("Star"),
            goCoin = top.Find("Coin"),
        };
        treasure.goldFlyTarget = gameScene.goCoin;
        treasure.starFlyTarget = gameScene.goStar;
        AddBannerAndBadge(ui, top, gameScene);
        scene.AddComponent(gameScene);

        return form.With(new BlockPuzzle
        {
            UIType = UIFormType.CenterUI,
            gameLogic = gameScene,
            treasureBox = treasure,
            bgImage = miniGameBg,
            blockBoard = boardPart,
            rotatePanel = rotate,
            coinButton = top.Find(nameof(Map.Hud.CoinBarManager))?.GetComponent<Map.Hud.CoinBarManager>(),
            settingButton = setting.GetComponent<Button>(),
            settingRedPointObj = setting.Find("RedPoint"),
            gridPool = gridPool,
            helpButton = help.GetComponent<Button>(),
            ImageOnHelpBtn = help.Find("Area")?.GetComponent<Picture>(),
            redPointRoot = help.Find("RedPoint"),
            redPointNumText = help.Find("RedPoint/Value")?.GetComponent<Label>(),
        });
    }

    /// <summary>The best score with its crown, the pause button, and the anchors that rewards fly to.</summary>
    static Node Top(Node ui, out Node best, out Label bestText, out Node setting, out Node help)
    {
        var top = new Node("Top") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), Size = new(1080, 220) };
        ui.Add(top);
        best = new Node("BestScore") { Position = new(-300, -95), Size = new(360, 110) };
        var crown = Kit.Picture("Icons[Crown]", new(104, 104), "Crown");
        crown.Position = new(-120, 4);
        var text = new Node("Value") { Position = new(60, 0), Size = new(240, 100) }
            .With(new Label("0", Styles.Gold(64)) { Wrap = false, Align = TextAlign.Left, ShrinkToFit = true });
        best.Add(crown).Add(text);
        bestText = text.GetComponent<Label>()!;
        top.Add(best);

        setting = Kit.IconButton("Icons[Pause]", Tone.Blue, "Setting_Btn");
        setting.Position = new(430, -95);
        var red = Kit.Badge("!", "RedPoint");
        red.Position = new(48, 50);
        red.SetActive(false);
        setting.Add(red);
        top.Add(setting);

        help = Kit.IconButton("Map[ImgOnHelpBtnForArea1]", Tone.Green, "Help_Btn");
        help.Position = new(-430, -95);
        help.Find("Map[ImgOnHelpBtnForArea1]")!.Name = "Area";
        var count = Kit.Badge("0", "RedPoint");
        count.Position = new(48, 50);
        count.SetActive(false);
        help.Add(count);
        help.SetActive(false);
        top.Add(help);

        // The coin bar along the top edge; coins won in the game fly to its coin.
        var coins = Map.Hud.CoinBarManager.Create();
        coins.Position = new(-330, 30);
        top.Add(coins);
        top.Add(new Node("Coin") { Position = new(-330 - 125 + 14 + 48, 34), Size = new(100, 100) });
        top.Add(new Node("Star") { Position = new(300, -95), Size = new(100, 100) });
        return top;
    }

    /// <summary>The running score, large, and the new-record flourish behind it.</summary>
    static Node Score(Node ui, out IncreaseScore counter, out ClipPlayer newRecord, out Picture activeCoin)
    {
        var score = IncreaseScore.Create();
        score.Name = "Score";
        score.Position = new(0, 730);
        score.Size = new(700, 180);
        counter = score.GetComponent<IncreaseScore>()!;
        counter.scoreTxt.Style = Styles.OnScene(150);
        var record = NewRecordArt.Create();
        record.Position = new(0, 720);
        record.BlocksInput = false;
        newRecord = record.GetComponent<ClipPlayer>()!;
        record.SetActive(false);
        ui.Add(record);
        ui.Add(score);
        // The icon of a running score activity beside the score; the scene moves it as the score gains digits.
        var icon = Kit.Picture(ActiveCoinSprites[0], new(72, 72), "ActiveCoin");
        activeCoin = icon.GetComponent<Picture>()!;
        activeCoin.HitTarget = false;
        icon.SetActive(false);
        // The scene sets the icon's x from the number of digits; this holder puts that x just past the last digit.
        var holder = new Node("ActiveCoinHolder") { Position = ActiveCoinOffset };
        holder.BlocksInput = false;
        holder.Add(icon);
        score.Add(holder);
        return score;
    }

    /// <summary>The board: its frame, the 64 cell wells, the placed cells, the ghost cells and the effect layers.</summary>
    static (Node Node, BlockBoard Board, BoardPart Part, Node ClearEffects, Node AllClear) BoardArea(Node scene)
    {
        var boardNode = new Node("BlockBoard") { Position = new(0, BoardY), Size = new(8 * Pitch, 8 * Pitch) };
        scene.Add(boardNode);
        // The frame stands on the board's bottom edge and takes its picture's size, so the taller frame of a game
        // with a treasure box grows upwards around the bar.
        var frame = new Node("Frame") { Size = new(1000, 1000), Pivot = new(0.5f, 0), Position = new(0, -500) }
            .With(new Picture { Mode = PictureMode.Sliced, HitTarget = false });
        boardNode.Add(frame);
        var cells = new Node("Board") { Size = new(8 * Pitch, 8 * Pitch) };
        for (var i = 0; i < 64; i++)
        {
            var centre = BoardPart.GetPosByCoords(i / 8, i % 8);
            cells.Add(new Node(string.Format(CultureInfo.InvariantCulture, "Image ({0})", i))
            {
                Position = new(centre.X, centre.Y),
                Size = new(Pitch - 6, Pitch - 6),
            }.With(new Picture { HitTarget = false }));
        }
        boardNode.Add(cells);
        var allClearBoard = Kit.Picture("BlockPuzzle[BurstRays]", new(8 * Pitch, 8 * Pitch), "AllClearBoard");
        allClearBoard.GetComponent<Picture>()!.HitTarget = false;
        allClearBoard.AddComponent(new ClipPlayer(AllClearBurst()));
        allClearBoard.SetActive(false);
        boardNode.Add(allClearBoard);
        var placed = new Node("BlockNode") { Size = new(8 * Pitch, 8 * Pitch) };
        boardNode.Add(placed);
        var ghosts = new Node("PreGrids") { Size = new(8 * Pitch, 8 * Pitch) };
        var preGrids = new List<Picture>();
        for (var i = 0; i < GhostCells; i++)
        {
            var ghost = new Node("PreGrid" + i.ToString(CultureInfo.InvariantCulture)) { Size = new(Pitch, Pitch) }
                .With(new Picture { HitTarget = false, Color = new SKColor(255, 255, 255, 150) });
            ghost.SetActive(false);
            ghosts.Add(ghost);
            preGrids.Add(ghost.GetComponent<Picture>()!);
        }
        boardNode.Add(ghosts);
        var effects = new Node("Effects") { Size = new(8 * Pitch, 8 * Pitch) };
        var clearEffects = new Node("ClearEffects") { Size = new(8 * Pitch, 8 * Pitch) };
        boardNode.Add(effects).Add(clearEffects);

        var part = new BoardPart
        {
            boardBg = frame.GetComponent<Picture>(),
            boardCellsParent = cells,
            effectNode = effects,
        };
        boardNode.AddComponent(part);
        var board = new BlockBoard
        {
            boardPart = part,
            blockNode = placed,
            preGrids = preGrids,
            hintObj = DropHint.Create(),
        };
        boardNode.AddComponent(board);
        return (boardNode, board, part, clearEffects, allClearBoard);
    }

    /// <summary>One tray slot: a touch area with the piece's carrier resting over it.</summary>
    static Block Slot(Node tray, Node touchNode, BlockBoard board, int index, float x, float size)
    {
        var slot = new Node("Block_" + index.ToString(CultureInfo.InvariantCulture))
        {
            Position = new(x, 0),
            Size = new(size, size),
        }.With(new Box { Color = SKColors.Transparent, HitTarget = true });
        tray.Add(slot);
        var carrier = new Node("Piece_" + index.ToString(CultureInfo.InvariantCulture)) { Size = new(Pitch, Pitch) }
            .With(new BlockSet());
        carrier.BlocksInput = false;
        touchNode.Add(carrier);
        var marker = Kit.Picture("BlockPuzzle[RotateMark]", new(110, 110), "RotateMark_" + index);
        marker.GetComponent<Picture>()!.HitTarget = false;
        touchNode.Add(marker);
        var flash = Kit.Picture("BlockPuzzle[SoftGlow]", new(size, size), "Flash");
        flash.GetComponent<Picture>()!.HitTarget = false;
        flash.Alpha = 0;
        var flashPlayer = new ClipPlayer(DealFlash());
        flash.AddComponent(flashPlayer);
        slot.Add(flash);
        var block = new Block
        {
            imgRotateIcon = marker.GetComponent<Picture>(),
            goShowEff = flashPlayer,
            blockTransform = carrier,
            blockBoard = board,
            dragScale = Vector2.One,
            Index = index,
        };
        slot.AddComponent(block);
        return block;
    }

    /// <summary>The rotate button sinks under the press and stands out a little while the picking mode is on.</summary>
    static Clip RotatorClick() => Clip.Build("Rotator_Click", 0.3f)
        .Scale("", (0, 1), (0.08f, 0.86f, Ease.OutQuad), (0.2f, 1.16f, Ease.OutQuad), (0.3f, 1.1f));

    /// <summary>The button settles back to its resting size when the picking mode ends.</summary>
    static Clip RotatorClickOff() => Clip.Build("Rotator_Clickoff", 0.2f)
        .Scale("", (0, 1.1f), (0.08f, 0.9f, Ease.OutQuad), (0.2f, 1, Ease.OutQuad));

    /// <summary>The button wobbles twice to say that a stuck piece would fit turned.</summary>
    static Clip RotatorTips() => Clip.Build("Rotator_Tips", 0.9f)
        .Scale("", (0, 1), (0.15f, 1.18f, Ease.OutQuad), (0.75f, 1.18f), (0.9f, 1, Ease.InQuad))
        .Rotation("", (0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 12), (0.6f, -12), (0.75f, 0));

    /// <summary>The rays behind an emptied board flare up, turn and fade.</summary>
    static Clip AllClearBurst() => Clip.Build("AllClearBoard", 1.4f)
        .Scale("", (0, 0.4f), (0.35f, 1.15f, Ease.OutBack), (1.4f, 1.3f))
        .Rotation("", (0, 0), (1.4f, 40))
        .Alpha("", (0, 0), (0.15f, 1), (0.9f, 0.9f), (1.4f, 0, Ease.InQuad))
        .Active("", (0, true), (1.4f, false));

    /// <summary>"All Clear!" pops in over the board, holds and floats away.</summary>
    static Clip AllClearBanner() => Clip.Build("AllClear", 1.6f)
        .Scale("", (0, 0), (0.3f, 1.2f, Ease.OutBack), (0.45f, 1, Ease.InOutQuad), (1.6f, 1.05f))
        .Position("", (0, new Vector2(0, BoardY)), (1.2f, new Vector2(0, BoardY + 20)), (1.6f, new Vector2(0, BoardY + 90), Ease.InQuad))
        .Alpha("", (0, 1), (1.2f, 1), (1.6f, 0, Ease.InQuad))
        .Active("", (0, true), (1.6f, false));

    /// <summary>A soft glow that swells and fades behind a freshly dealt piece.</summary>
    static Clip DealFlash() => Clip.Build("eff_flashAnim", 0.45f)
        .Scale("", (0, 0.5f), (0.2f, 1.1f, Ease.OutQuad), (0.45f, 1.2f))
        .Alpha("", (0, 0), (0.12f, 0.9f), (0.45f, 0, Ease.InQuad));

    /// <summary>The rotate prop's button with its badge of count and price, and the lights of its picking mode.</summary>
    static RotatePanel RotateButton(Node scene, out Node have, out Node gold, out Node mask, out Node light,
        out ClipPlayer animator)
    {
        // The button lies inside the badge, so hiding the badge hides the whole prop.
        var badge = RotatePanel.Create();
        badge.Position = new(430, TrayY + 230);
        badge.BlocksInput = true;
        var button = Kit.IconButton("TotalItemAtlas[Prop_ChangePos]", Tone.Purple, "Rotate_Btn");
        button.Find("TotalItemAtlas[Prop_ChangePos]")!.SetActive(false);
        badge.Add(button);
        // The badge moves as a whole, so its clips never fight the button's own give under the finger.
        animator = new ClipPlayer(RotatorClick(), RotatorClickOff(), RotatorTips());
        badge.AddComponent(animator);
        button.SetAsFirstSibling();
        var panel = badge;
        var rotate = badge.GetComponent<RotatePanel>()!;
        have = rotate.propNode;
        have.Find("Value")!.Name = "Text";
        gold = rotate.goldNode;
        mask = Kit.Dim("RotateMask");
        mask.BlocksInput = false;
        mask.SetActive(false);
        light = Kit.Picture("BlockPuzzle[SoftGlow]", new(220, 220), "RotateLight");
        light.GetComponent<Picture>()!.HitTarget = false;
        light.SetActive(false);
        panel.Add(light);
        light.SetAsFirstSibling();
        scene.Add(mask).Add(panel);
        button.GetComponent<Button>()!.Clicked += () => GameScene.Instance?.OnRotateClick();
        return rotate;
    }
}
