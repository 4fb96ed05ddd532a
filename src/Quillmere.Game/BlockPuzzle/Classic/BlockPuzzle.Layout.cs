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
using Quillmere.Game.BlockPuzzle.Views;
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

        var (bgPicture, miniGameBg) = PuzzleScreenParts.Background(form);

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
        var slots = Tray(scene, board, out var tempBoxBg, out var tempBoxEnable, out var touchNode);
        boardPart.tmpPos = [tempBoxBg.GetComponent<Picture>()!];

        var rotate = RotateButton(scene, out var have, out var gold, out var mask, out var light, out var rotateAnimator);
        var floating = FloatingEffect.Create();
        floating.Position = new(0, BoardY);
        scene.Add(floating);
        var combo = ComboEffect.Create();
        boardNode.Add(combo);
        var allClear = PuzzleScreenParts.AllClearBanner(scene, BoardY);
        var dragLayer = new Node("DragLayer").Fill();
        dragLayer.BlocksInput = false;
        scene.Add(dragLayer);

        var guide = Guide(scene, dragLayer, boardNode, slots);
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

    /// <summary>
    /// The tray's three slots and the hold slot at its right end, with the hold slot's frame and glow, and the node
    /// that the resting pieces lie under.
    /// </summary>
    static List<Block> Tray(Node scene, BlockBoard board, out Node tempBoxBg, out Node tempBoxEnable, out Node touchNode)
    {
        var tray = new Node("Tray") { Position = new(0, TrayY), Size = new(1080, 320) };
        scene.Add(tray);
        tempBoxBg = Kit.Picture("board1[zancunlan]", new(HoldSize, HoldSize), "TempBoxBg");
        tempBoxBg.Position = new(HoldX, 0);
        tempBoxBg.GetComponent<Picture>()!.HitTarget = false;
        tempBoxEnable = Kit.Picture("BlockPuzzle[SoftGlow]", new(HoldSize + 40, HoldSize + 40), "TempBoxEnable");
        tempBoxEnable.Position = new(HoldX, 0);
        tempBoxEnable.GetComponent<Picture>()!.HitTarget = false;
        tempBoxEnable.SetActive(false);
        tray.Add(tempBoxBg).Add(tempBoxEnable);
        touchNode = new Node("TouchNode") { Position = new(0, TrayY), Size = new(1080, 320) };
        touchNode.BlocksInput = false;
        var slots = new List<Block>();
        float[] xs = [-320, 0, 320, HoldX];
        for (var i = 0; i < 4; i++) slots.Add(Slot(tray, touchNode, board, i, xs[i], i == 3 ? HoldSize : 300));
        scene.Add(touchNode);
        return slots;
    }

    /// <summary>
    /// The tutorial's overlay, under the dragged piece's layer over the board and the tray; its hand points at their
    /// own nodes.
    /// </summary>
    static GuideManager Guide(Node scene, Node dragLayer, Node boardNode, List<Block> slots)
    {
        var guideNode = GuideManager.Create();
        scene.Add(guideNode);
        guideNode.SiblingIndex = dragLayer.SiblingIndex;
        var guide = guideNode.GetComponent<GuideManager>()!;
        var hand = guide.guideMask!;
        hand.boardPos = boardNode;
        (hand.blockLeftPos, hand.blockCenterPos, hand.blockRightPos, hand.blockTmpPos) =
            (slots[0].Node, slots[1].Node, slots[2].Node, slots[3].Node);
        return guide;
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
        var allClearBoard = PuzzleScreenParts.AllClearBurst(boardNode);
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
        var parts = PuzzleScreenParts.Slot(tray, touchNode, index, x, size);
        var block = new Block
        {
            imgRotateIcon = parts.Marker,
            goShowEff = parts.Flash,
            blockTransform = parts.Carrier,
            blockBoard = board,
            dragScale = Vector2.One,
            Index = index,
        };
        parts.Slot.AddComponent(block);
        return block;
    }

    /// <summary>The rotate prop's button with its badge of count and price, and the lights of its picking mode.</summary>
    static RotatePanel RotateButton(Node scene, out Node have, out Node gold, out Node mask, out Node light,
        out ClipPlayer animator)
    {
        var rotate = PuzzleScreenParts.RotateButton(scene, new(430, TrayY + 230), () => GameScene.Instance?.OnRotateClick(),
            out mask, out light, out animator);
        have = rotate.propNode;
        have.Find("Value")!.Name = "Text";
        gold = rotate.goldNode;
        return rotate;
    }
}
