/*
 * Builds the level screen's node tree in code and wires its components together. Create adds the
 * top bar, the goal panel from GoalPanel, the board, the tray, the prop buttons and the overlays,
 * among them the one from LevelGuide. It keeps the parts in locals, because the LevelGameScene
 * component takes them as fields near the end, and the LevelBlockPuzzle component, attached last,
 * takes that scene in turn. Later siblings lie over earlier ones, so the order of the Add calls is
 * part of the layout.
 */
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Guide;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Testing;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Scene;

public sealed partial class LevelBlockPuzzle
{
    /// <summary>
    /// The side of one square. The board area, the cell map and the clear effects are all 8 * Pitch
    /// wide and high, which keeps them aligned with the squares.
    /// </summary>
    const float Pitch = Grid.CellSize;
    /// <summary>
    /// Shared by the board area, the floating effects, the all-clear banner and the no-space
    /// ribbon, so that they move together.
    /// </summary>
    const float BoardY = -60;
    const float TrayY = -705;
    const float PropY = -865;
    const float PanelY = 560;
    const float HoldX = 390;

    /// <summary>The settings button's face for each difficulty.</summary>
    static readonly ImmutableArray<string> SettingFaces = ["Kit[Button@blue]", "Kit[Button@red]", "Kit[Button@purple]"];

    /// <summary>
    /// The level screen: the background; the level title and the pause button on top; the goal panel, or the
    /// score bar of a score level, under them; the 8 × 8 level board with its effect layer; the tray of three
    /// slots (and the hold slot, hidden) between the two prop buttons; and the overlays: the no-space ribbon, the
    /// goals-met veil, the level guide and the first-game tutorial.
    /// </summary>
    public static Node Create()
    {
        var form = new Node(nameof(LevelBlockPuzzle)).Fill();
        var (_, miniGameBg) = PuzzleScreenParts.Background(form);
        var ui = new Node("UI").Fill();
        form.Add(ui);

        // Anchor and pivot both sit at the top centre, so the bar keeps to the upper edge whatever
        // the screen's height.
        var top = new Node("Top") { Anchor = new(0.5f, 1), Pivot = new(0.5f, 1), Size = new(1080, 220) };
        ui.Add(top);
        var title = Kit.Text("Common.Level {0}", Styles.OnScene(76), new(640, 110), "LevelTitle");
        Fit(title);
        title.Position = new(0, -95);
        top.Add(title);
        var setting = Kit.IconButton("Icons[Pause]", Tone.Blue, "Setting_Btn");
        setting.Position = new(430, -95);
        var red = Kit.Badge("!", "RedPoint");
        red.Position = new(48, 50);
        red.SetActive(false);
        setting.Add(red);
        top.Add(setting);
        // The coin bar at the top left; coins the level gives fly to its coin.
        var coins = Map.Hud.CoinBarManager.Create();
        coins.Position = new(-330, -95);
        top.Add(coins);
        // The x works out at -393, counted from the coin bar's own -330, so moving the bar means
        // changing this too. The node draws nothing; it only marks a place and reaches the scene
        // as goCoin.
        var coin = new Node("Coin") { Position = new(-330 - 125 + 14 + 48, -95), Size = new(100, 100) };
        top.Add(coin);
        var time = Kit.PlainText("0", Styles.Caption, new(160, 50), "TimeText");
        time.Position = new(-430, -190);
        // Starts hidden, yet is still handed to the scene as timeText.
        time.SetActive(false);
        top.Add(time);

        var scene = new Node("LevelGameScene").Fill();
        ui.Add(scene);
        var (targetPanel, questPanel, scorePanel, bar, marker, moveScore, unMoveScore, glow, targetLight) = GoalPanel(scene);

        var boardArea = new Node("BoardArea") { Position = new(0, BoardY), Size = new(8 * Pitch, 8 * Pitch) };
        scene.Add(boardArea);
        var frame = new Node("Frame") { Size = new(1000, 1000) }.With(new Picture { Mode = PictureMode.Sliced, HitTarget = false });
        boardArea.Add(frame);
        var boardNode = LevelBlockBoard.Create();
        boardArea.Add(boardNode);
        var board = boardNode.GetComponent<LevelBlockBoard>()!;
        // One part object serves three holders: it is a component of the board area, the board's
        // boardPart, and the form's blockBoard. The scene's field of that same name takes the
        // LevelBlockBoard instead.
        var part = new LevelBoardPart { boardBg = frame.GetComponent<Picture>(), boardCellsParent = boardNode.Find("Board") };
        boardArea.AddComponent(part);
        board.boardPart = part;
        var allClearBoard = PuzzleScreenParts.AllClearBurst(boardArea);
        var cellMap = new Node("CellMap") { Size = new(8 * Pitch, 8 * Pitch) };
        // Lies over the board, so it must let touches through.
        cellMap.BlocksInput = false;
        var clearEffects = new Node("ClearEffects") { Size = new(8 * Pitch, 8 * Pitch) };
        boardArea.Add(cellMap).Add(clearEffects);
        var combo = ComboEffect.Create();
        boardArea.Add(combo);

        var tray = new Node("Tray") { Position = new(0, TrayY), Size = new(1080, 320) };
        scene.Add(tray);
        // Has the tray's place and size but is added to the scene after it, so what it carries
        // draws above the slots. It does not block input, which leaves the slots below within
        // reach.
        var touchNode = new Node("TouchNode") { Position = new(0, TrayY), Size = new(1080, 320) };
        touchNode.BlocksInput = false;
        var slots = new List<LevelBlock>();
        // Left, centre, right, then the hold slot; the loop and the tutorial's hand below rely on
        // this order.
        float[] xs = [-320, 0, 320, HoldX];
        for (var i = 0; i < 4; i++)
        {
            var nodes = PuzzleScreenParts.Slot(tray, touchNode, i, xs[i], i == 3 ? 220 : 300);
            // Filled before it is attached, so the component has its nodes and its board from the
            // start.
            var slot = new LevelBlock
            {
                imgRotateIcon = nodes.Marker,
                goShowEff = nodes.Flash,
                blockTransform = nodes.Carrier,
                blockBoard = board,
            };
            nodes.Slot.AddComponent(slot);
            // The hold slot stays shut in the level mode unless the hold switch opens it.
            var open = i < 3 || GameConfigOld.OpenTempBox;
            nodes.Slot.SetActive(open);
            // Can switch the marker off but never on: it stays active only if the slot is open and
            // the marker was active already.
            nodes.Marker.Node.SetActive(open && nodes.Marker.Node.ActiveSelf);
            slots.Add(slot);
        }
        scene.Add(touchNode);

        // The handler looks the scene up at click time, because the LevelGameScene is built
        // further down; with no scene a click does nothing.
        var rotate = PuzzleScreenParts.RotateButton(scene, new(445, PropY), () => LevelGameScene.Instance?.OnRotateClick(),
            out var rotateMask, out var rotateLight, out var rotateAnimator);
        var change = ChangeGroupPanel.Create();
        change.Position = new(-445, PropY);
        change.BlocksInput = true;
        var changeButton = Kit.IconButton("TotalItemAtlas[Prop_ChangeGroup]", Tone.Green, "ChangeGroup_Btn");
        change.Add(changeButton);
        // Moves the button behind what ChangeGroupPanel.Create had already put in the panel, so
        // those parts stay visible on top of it.
        changeButton.SetAsFirstSibling();
        changeButton.GetComponent<Button>()!.Clicked += () => LevelGameScene.Instance?.OnChangeGroupClick();
        scene.Add(change);

        var floating = FloatingEffect.Create();
        floating.Position = new(0, BoardY);
        scene.Add(floating);
        var allClear = PuzzleScreenParts.AllClearBanner(scene, BoardY);
        var noSpace = PuzzleScreenParts.NoSpaceLeft(ui, BoardY);
        // Added after the board and the tray, so a block carried on it draws over both. It becomes
        // the scene's blockNode and is one of the grid pool's three block nodes.
        var dragLayer = new Node("DragLayer").Fill();
        dragLayer.BlocksInput = false;
        scene.Add(dragLayer);

        // The veil once every goal is met: the board takes no more touches while the last flights land.
        var mask = new Node("Mask").Fill().With(new Box { Color = SKColors.Transparent, HitTarget = true });
        // The guide and the tutorial are added to the scene after this veil, so they still lie
        // above it when it is switched on.
        mask.SetActive(false);
        scene.Add(mask);

        var (guidePanel, guideText, guideHolder) = LevelGuide(scene);

        var tutorial = GuideManager.Create();
        scene.Add(tutorial);
        var guide = tutorial.GetComponent<GuideManager>()!;
        // The tutorial's hand needs the board and all four slot nodes, so this can only run once
        // the slot loop has filled the list. The hold slot is included even when it is shut.
        var hand = guide.guideMask!;
        hand.boardPos = boardNode;
        (hand.blockLeftPos, hand.blockCenterPos, hand.blockRightPos, hand.blockTmpPos) =
            (slots[0].Node, slots[1].Node, slots[2].Node, slots[3].Node);
        board.guideManager = guide;

        var poolNode = new Node("GridPool");
        // Grid.Create runs once here, for the template; the pool is also given the three nodes
        // under which blocks are carried.
        var gridPool = new GridPool { gridTemplate = Grid.Create(), blockNodes = [touchNode, dragLayer, board.blockNode] };
        poolNode.AddComponent(gridPool);
        form.Add(poolNode);

        var autoTest = new Node("AutoTest") { Anchor = new(0.5f, 0), Pivot = new(0.5f, 0), Size = new(600, 90) };
        // The node and its component are made in either case, because the form keeps a reference
        // to the node; the switch only decides whether it is active.
        autoTest.SetActive(Globals.IsAutoTestOpen);
        autoTest.AddComponent(new AutoTesting { blockList = slots });
        ui.Add(autoTest);

        // Built this late because its fields take nodes from all the steps above. They are set
        // before AddComponent, so the scene does not start with its references empty. A new part
        // of the screen that the scene must control needs a field here.
        var gameScene = new LevelGameScene
        {
            blockList = slots,
            blockBoard = board,
            cellMap = cellMap,
            blockNode = dragLayer,
            touchNode = touchNode,
            timeText = time.GetComponent<Label>(),
            goNoSpaceLeft = noSpace,
            goRotatePanel = rotate,
            goChangeGroupPanel = change.GetComponent<ChangeGroupPanel>(),
            goRotateMask = rotateMask,
            goRotateLight = rotateLight,
            aniRotate = rotateAnimator,
            targetPanel = targetPanel,
            questPanel = questPanel,
            socrePanel = scorePanel,
            progressImg = bar,
            proScoreNode = marker,
            MoveScore = moveScore,
            UnMoveScore = unMoveScore,
            LightSkeleton = glow,
            TargetLight = targetLight,
            levelTitleText = title.GetComponent<LocalizedText>(),
            Mask = mask,
            GuideNode = guidePanel,
            Guide_Text = guideText,
            guideNode = guideHolder,
            guideManager = guide,
            tranUI = ui,
            clearParticleEffectNode = clearEffects,
            aniAllClear = allClear,
            aniAllClearBoard = allClearBoard,
            floatingEffect = floating.GetComponent<FloatingEffect>(),
            steakEffect = combo.GetComponent<ComboEffect>(),
            goCoin = coin,
        };
        scene.AddComponent(gameScene);

        // The same picture gets its face from setBgSprites, whose order follows SettingFaces:
        // index 0 is blue, 1 red and 2 purple.
        var settingFace = setting.GetComponent<Picture>();
        return form.With(new LevelBlockPuzzle
        {
            UIType = UIFormType.CenterUI,
            gameLogic = gameScene,
            bgImage = miniGameBg,
            blockBoard = part,
            rotatePanel = rotate,
            settingButton = setting.GetComponent<Button>(),
            settingRedPointObj = red,
            gridPool = gridPool,
            Tittle_Text = title.GetComponent<LocalizedText>(),
            setBgImage = settingFace,
            setBgSprites = [.. SettingFaces.Select(address => Runtime.Current.Assets.Sprite(address))],
            autoTestobj = autoTest,
            coinButton = coins.GetComponent<Map.Hud.CoinBarManager>(),
        });
    }

    /// <summary>
    /// The goal panel over the board: a plate holding the goal items, or, for a score level, the score bar with
    /// its marker, the score reached and the target.
    /// </summary>
    static (Node Target, Node Quest, Node Score, Picture Bar, Node Marker, Label Move, Label UnMove, ClipPlayer Glow,
        Node Light) GoalPanel(Node scene)
    {
        // Goal items and score bar share this panel, as two children at the same place; the score
        // child starts hidden, so the goal items are the default.
        var target = new Node("TargetPanel") { Position = new(0, PanelY), Size = new(900, 220) };
        scene.Add(target);
        var plate = Kit.Frame("Plate", "Kit[Well]", new(900, 220));
        plate.GetComponent<Picture>()!.HitTarget = false;
        target.Add(plate);
        var light = Kit.Picture("BlockPuzzle[SoftGlow]", new(940, 260), "TargetLight");
        light.GetComponent<Picture>()!.HitTarget = false;
        light.SetActive(false);
        target.Add(light);
        // Sends the light behind the plate. At 940 by 260 against 900 by 220, it shows as a rim of
        // 20 on each side.
        light.SetAsFirstSibling();
        var quest = new Node("QuestPanel") { Size = new(860, 200) };
        target.Add(quest);

        var score = new Node("ScorePanel") { Size = new(860, 200) };
        target.Add(score);
        // The bar is 40 longer than ScoreBarLength, and the marker starts at ScoreBarStart. Both
        // constants belong to LevelGameScene, so resize the bar there rather than here.
        var bar = Kit.Bar(0, Tone.Yellow, new(LevelGameScene.ScoreBarLength + 40, 46), "ScoreBar");
        bar.Position = new(0, -30);
        score.Add(bar);
        // Relies on Kit.Bar naming its inner part "Fill". The scene receives this picture as
        // progressImg, not the bar around it.
        var fill = bar.Find("Fill")!.GetComponent<Picture>()!;
        var marker = Kit.Picture("BlockPuzzle[GoldStar]", new(70, 70), "ProScore");
        marker.Position = new(LevelGameScene.ScoreBarStart, -30);
        marker.GetComponent<Picture>()!.HitTarget = false;
        score.Add(marker);
        var move = Kit.PlainText("0", Styles.OnScene(56), new(300, 100), "MoveScore");
        Fit(move);
        move.Position = new(-200, 45);
        score.Add(move);
        var unMove = Kit.PlainText("0", Styles.Gold(56), new(300, 100), "UnMoveScore");
        Fit(unMove);
        unMove.Position = new(250, 45);
        score.Add(unMove);
        var glowNode = Kit.Picture("BlockPuzzle[SoftGlow]", new(200, 200), "LightSkeleton");
        // Centred on the target score, so moving that label takes the glow along.
        glowNode.Position = unMove.Position;
        glowNode.GetComponent<Picture>()!.HitTarget = false;
        var glow = new ClipPlayer(TargetGlow());
        glowNode.AddComponent(glow);
        glowNode.SetActive(false);
        score.Add(glowNode);
        score.SetActive(false);
        // Five of these values are plain nodes, so swapping two of them would still compile; keep
        // the order equal to the tuple in Create.
        return (target, quest, score, fill, marker, move.GetComponent<Label>()!, unMove.GetComponent<Label>()!, glow, light);
    }

    /// <summary>A text on one line, shrunk to its box when it grows long.</summary>
    static void Fit(Node text)
    {
        var label = text.GetComponent<Label>()!;
        // With wrapping on, a long text could go to a second line instead of shrinking.
        label.Wrap = false;
        label.ShrinkToFit = true;
    }

    /// <summary>The glow on the target score when the goal item lands on it.</summary>
    static Clip TargetGlow() => Clip.Build("animation2", 0.8f)
        .Scale("", (0, 0.4f), (0.25f, 1.2f, Ease.OutBack), (0.8f, 1))
        .Alpha("", (0, 0), (0.15f, 1), (0.8f, 0.6f));

    /// <summary>
    /// The level guide: a veil over the screen, the text plate that sits above the first lit row, and a tap
    /// anywhere that closes it.
    /// </summary>
    static (Node Panel, LocalizedText Text, Node Holder) LevelGuide(Node scene)
    {
        var panel = new Node("GuideNode").Fill().With(new Box { Color = Palette.Dim, HitTarget = true });
        // Sits on the veil, which fills the screen, and the plate is no hit target, so a tap on
        // the plate closes the guide too.
        var tap = new Button();
        tap.Clicked += () => LevelGameScene.Instance?.HideGuideNode();
        panel.AddComponent(tap);
        // Groups plate, text and hint so that they can be moved as one. In the scene this holder
        // is guideNode, while the whole panel is GuideNode; the two fields differ only in the case
        // of a letter.
        var holder = new Node("GuideHolder") { Size = new(900, 220) };
        var plate = Kit.Frame("Plate", "Kit[Well]", new(900, 220));
        plate.GetComponent<Picture>()!.HitTarget = false;
        holder.Add(plate);
        var text = Kit.Text("Tex_ID_Guide_7", Styles.Body, new(820, 170), "Guide_Text");
        // A tip of three lines, as some languages need, draws a little smaller rather than leave its plate.
        text.GetComponent<Label>()!.ShrinkToFit = true;
        holder.Add(text);
        var hint = Kit.Text("Guide.Tap to continue", Styles.Caption, new(600, 50), "TapHint");
        // The plate reaches 110 below its centre and the hint is 50 high, so at -140 it spans -115
        // to -165, just under the plate.
        hint.Position = new(0, -140);
        holder.Add(hint);
        panel.Add(holder);
        panel.SetActive(false);
        scene.Add(panel);
        return (panel, text.GetComponent<LocalizedText>()!, holder);
    }
}
